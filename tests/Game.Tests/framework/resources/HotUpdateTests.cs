/*
 * Runs hot updates from a local signed server and checks the reported statuses, the files fetched
 * and the text read back after a restart. A test publishes a version through the rig, may damage
 * or re-sign the server folder, then calls Run, which steps frames until a status that is not a
 * running one arrives. Reading the game's text needs a Restart first, because manifest, bundles
 * and records are cached in statics. Those statics are also why the class belongs to the
 * shared-state collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Security.Cryptography;
using Engine;

namespace Game.Tests.framework.resources;

[Collection(SharedStateCollection.Name)]
public sealed class HotUpdateTests : IDisposable
{
    private readonly LogRecorder m_log = new();
    private HotUpdateRig? m_made;

    /// <summary>
    /// Built on first use, so a test that needs other settings can assign m_made before touching
    /// this property and no default rig is made.
    /// </summary>
    private HotUpdateRig m_rig => m_made ??= new HotUpdateRig();

    public void Dispose()
    {
        // The hook is static and would outlive a test that failed before clearing it, making later
        // switches throw.
        HotUpdateManager.s_onFileSwitched = null;
        m_log.Dispose();
        m_made?.Dispose();
    }

    /// <summary>
    /// Distinct drops a repeated status and progress pair wherever it recurs and keeps first-seen
    /// order, so the number of frames a download takes does not alter the text. The invariant
    /// culture keeps the decimal point.
    /// </summary>
    private static string Steps(List<HotUpdateStatusInfo> reports)
        => string.Join(" ", reports.Select(r => r.m_status + "@" + r.m_loadState.progress.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)).Distinct());

    /// <summary>
    /// Cuts the request after the version folder: a path ending in "1.0/Data/B.assetBundle" gives
    /// "Data/B.assetBundle". Requests with another ending are left out, so these lists show bundles
    /// alone.
    /// </summary>
    private List<string> Fetched => m_rig.Server.Requests.Where(r => r.EndsWith(".assetBundle")).Select(r => r[(r.IndexOf("1.0/", StringComparison.Ordinal) + 4)..]).ToList();

    /// <summary>
    /// A missing record reads as false, so a game that was never updated counts as not switched.
    /// </summary>
    private bool Switched => RecordManager.GetBoolRecord(HotUpdateManager.c_HotUpdateRecordName, HotUpdateManager.c_useHotUpdateRecordKey, false);

    [Fact]
    public void Equal_versions_report_no_update_done_at_once()
    {
        m_rig.Publish((1, 0));
        var reports = m_rig.Run();
        Assert.Equal(HotUpdateStatusEnum.NoUpdate, reports[^1].m_status);
        Assert.True(reports[^1].m_loadState.isDone);
        Assert.Equal(1f, reports[^1].m_loadState.progress);
        Assert.Equal(["Version.assetBundle"], Fetched);
    }

    /// <summary>
    /// The local version is 1.0. The large number decides first: 0.9 is older despite its 9, and
    /// 2.0 asks for a new application, stopping at 0.1 once the version file is in. With equal
    /// large numbers the small one decides, so 1.1 updates.
    /// </summary>
    [Theory]
    [InlineData(2, 0, HotUpdateStatusEnum.NeedUpdateApplication, 0.1f)]
    [InlineData(2, 5, HotUpdateStatusEnum.NeedUpdateApplication, 0.1f)]
    [InlineData(0, 9, HotUpdateStatusEnum.NoUpdate, 1f)]
    [InlineData(1, 1, HotUpdateStatusEnum.UpdateSuccess, 1f)]
    public void Versions_compare_as_large_then_small(int large, int small, HotUpdateStatusEnum expected, float progress)
    {
        m_rig.Publish((large, small));
        var last = m_rig.Run()[^1];
        Assert.True(expected == last.m_status, string.Join("\n", m_log.Of(LogType.Error)));
        Assert.Equal(progress, last.m_loadState.progress, 4);
        if (expected != HotUpdateStatusEnum.UpdateSuccess) Assert.Equal(["Version.assetBundle"], Fetched);
    }

    [Fact]
    public void A_larger_small_version_fetches_only_the_changed_bundle_and_a_restart_reads_it()
    {
        m_rig.Publish((1, 1), ("Data/B.txt", "b2"));
        var reports = m_rig.Run();

        // The version file takes progress to 0.1 and the manifest to 0.2; the download list shares
        // the remaining 0.8, so 0.6 is 0.2 + 0.8 × 0.5.
        Assert.Equal("DownLoadingVersionFile@0 DownLoadingVersionFile@0.1 Updating@0.1 DownLoadingMd5File@0.1 DownLoadingMd5File@0.2 Updating@0.6 UpdateSuccess@1",
            Steps(reports));
        Assert.Equal(["Version.assetBundle", "ResourcesManifest.assetBundle", "Data/B.assetBundle"], Fetched);
        Assert.Contains(m_log.Of(LogType.Log), m => m.StartsWith("下载成功！ ") && m.EndsWith("Data/B.assetBundle"));

        m_rig.Restart();
        Assert.Equal("b2", m_rig.Text("B"));
        Assert.Equal("a1", m_rig.Text("A"));
        Assert.True(Switched);
        Assert.Equal("{\"LargeVersion\":1,\"SmallVerson\":\"1\"}", HotUpdateManager.ReadVersionContent());
    }

    [Fact]
    public void An_empty_download_list_still_completes_with_its_fixed_progress()
    {
        m_rig.Publish((1, 1));
        var reports = m_rig.Run();
        // No text changed, so no bundle differs and the list is empty; the fixed step is 0.2 + 0.8
        // × 0.95 = 0.96.
        Assert.Contains(reports, r => r.m_status == HotUpdateStatusEnum.Updating && Math.Abs(r.m_loadState.progress - (0.2f + 0.8f * 0.95f)) < 1e-5);
        Assert.Contains("更新列表为 0", m_log.Of(LogType.Log));
        Assert.Equal(HotUpdateStatusEnum.UpdateSuccess, reports[^1].m_status);
    }

    [Fact]
    public void An_interrupted_update_switches_nothing_and_resumes_without_fetching_again()
    {
        m_rig.Publish((1, 1), ("Data/A.txt", "a2"), ("Data/B.txt", "b2"));
        var b = Path.Combine(m_rig.VersionDir, "Data/B.assetBundle");
        var bBytes = File.ReadAllBytes(b);
        // Deleted after signing, so the index still lists B and its download fails while A can
        // arrive.
        File.Delete(b);

        var first = m_rig.Run()[^1];
        Assert.Equal(HotUpdateStatusEnum.UpdateFail, first.m_status);
        Assert.True(first.isFailed);
        m_rig.Restart();
        Assert.False(Switched);
        Assert.Equal(("a1", "b1"), (m_rig.Text("A"), m_rig.Text("B")));

        // The same bytes go back, so the existing signature and hashes still hold. Clearing the
        // requests makes Fetched cover the second run alone, where A must be absent because the
        // first run's copy is reused.
        File.WriteAllBytes(b, bBytes);
        m_rig.Server.Requests.Clear();
        Assert.Equal(HotUpdateStatusEnum.UpdateSuccess, m_rig.Run()[^1].m_status);
        Assert.DoesNotContain("Data/A.assetBundle", Fetched);
        Assert.Contains("Data/B.assetBundle", Fetched);
        m_rig.Restart();
        Assert.Equal(("a2", "b2"), (m_rig.Text("A"), m_rig.Text("B")));
    }

    public static TheoryData<string, HotUpdateStatusEnum> Refusals => new()
    {
        { "tampered bundle", HotUpdateStatusEnum.UpdateFail },
        { "bad signature", HotUpdateStatusEnum.VersionFileDownLoadFail },
        { "path out", HotUpdateStatusEnum.Md5FileDownLoadFail },
        { "rooted path", HotUpdateStatusEnum.Md5FileDownLoadFail },
        { "unlisted file", HotUpdateStatusEnum.UpdateFail },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Unverified_files_fail_the_update_and_nothing_is_switched_or_written_outside(string fault, HotUpdateStatusEnum expected)
    {
        m_rig.Publish((1, 1), ("Data/B.txt", "b2"));
        var b = Path.Combine(m_rig.VersionDir, "Data/B.assetBundle");
        switch (fault)
        {
            case "tampered bundle":
                var bytes = File.ReadAllBytes(b);
                // Flipping the bits of the last byte after Publish has signed guarantees content
                // that no longer matches the index.
                bytes[^1] ^= 0xFF;
                File.WriteAllBytes(b, bytes);
                break;
            case "bad signature":
                // The index is validly signed, but by a key other than the one in the game's
                // configuration, so the update stops at the version file.
                using (var other = ECDsa.Create(ECCurve.NamedCurves.nistP256)) m_rig.Sign(other);
                break;
            case "path out":
                // Signing again with the right key after the edit lets the signature pass, leaving
                // the path itself as the reason for refusal. The rooted case works the same way.
                m_rig.EditServerManifest(t => t.Replace("\"Data/B\"", "\"../escape/B\""));
                m_rig.Sign();
                break;
            case "rooted path":
                m_rig.EditServerManifest(t => t.Replace("\"Data/B\"", "\"" + Path.Combine(Path.GetTempPath(), "escape-B") + "\""));
                m_rig.Sign();
                break;
            case "unlisted file":
                // The order matters: signing while B is absent leaves it out of the index, and the
                // file written afterwards is served without being listed.
                File.Delete(b);
                m_rig.Sign();
                File.WriteAllText(b, "not listed");
                break;
        }

        var last = m_rig.Run()[^1];

        Assert.Equal(expected, last.m_status);
        Assert.True(last.isFailed);
        m_rig.Restart();
        Assert.False(Switched);
        Assert.Equal("b1", m_rig.Text("B"));
        // Seen from the persistent folder, "../escape/B" would land in a sibling folder named
        // "escape".
        Assert.False(Directory.Exists(Path.Combine(Path.GetDirectoryName(m_rig.Persistent)!, "escape")));
        Assert.False(File.Exists(Path.Combine(Path.GetTempPath(), "escape-B.assetBundle")));
        Assert.False(File.Exists(Path.Combine(m_rig.Persistent, "Data/B.assetBundle")));
    }

    [Fact]
    public void A_plain_http_address_is_refused()
    {
        m_made = new HotUpdateRig(address: "http://127.0.0.1:9");
        var last = m_rig.Run()[^1];
        Assert.Equal(HotUpdateStatusEnum.VersionFileDownLoadFail, last.m_status);
        Assert.Contains(m_log.Of(LogType.Error), m => m.Contains("not an https address"));
    }

    [Fact]
    public void A_crash_during_the_switch_is_completed_by_the_next_start_never_leaving_a_mix()
    {
        m_rig.Publish((1, 1), ("Data/A.txt", "a2"), ("Data/B.txt", "b2"));
        // Throwing from the hook breaks the switch off partway, after the downloads have finished.
        HotUpdateManager.s_onFileSwitched = _ => throw new IOException("power lost");

        m_rig.Run();
        // Cleared before the restart, so that it cannot throw again while the start completes the
        // switch. Both bundles must then read as new and the journal must be gone.
        HotUpdateManager.s_onFileSwitched = null;
        Assert.False(Switched);

        m_rig.Restart();
        Assert.True(Switched);
        Assert.Equal(("a2", "b2"), (m_rig.Text("A"), m_rig.Text("B")));
        Assert.False(File.Exists(Path.Combine(m_rig.Persistent, "HotUpdateJournal.json")));
    }
}
