/*
 * Runs the server side of an update as chained coroutines: VersionCheck verifies the index and
 * compares versions, DownLoadMd5File turns the server manifest into a download list, and
 * DownLoadBundles fetches, checks and stages the listed files before SwitchStaged puts them in
 * place. Init must have filled the addresses and configs first, and s_index must be set before any
 * Fetch. The helpers return a failure message, with null meaning success, so steps chain with ??
 * and stop at the first failure. The version and manifest texts stay in memory until every bundle
 * is ready.
 */
using System.Collections;
using System.Security.Cryptography;
using Engine;

namespace Game;

/// <summary>The update's stages, each download polled once a frame; a failure ends the update with nothing switched.</summary>
public static partial class HotUpdateManager
{
    /// <summary>
    /// Set only once VerifyIndex succeeds; Fetch, ReadFetchedText and CheckBundle dereference it
    /// unchecked, so they must run after that.
    /// </summary>
    private static UpdateIndex? s_index;

    private static IEnumerator VersionCheck()
    {
        UpdateDateCallBack(HotUpdateStatusEnum.DownLoadingVersionFile, 0f);
        // No listed size is known before the index itself arrives, so a fixed cap limits this
        // download; later ones take their limit from the index.
        var indexDownload = new WebDownload(s_downLoadBase + UpdateIndex.c_fileName, UpdateIndex.c_maxBytes);
        while (!indexDownload.isDone) yield return null;
        var failure = indexDownload.error ?? VerifyIndex(indexDownload.bytes);
        WebDownload? download = null;
        // Fetch leaves download null when it fails, so the polling below runs only while failure
        // is still null.
        if (failure is null) failure = Fetch(c_versionFileName + c_bundleExpand, out download);
        if (failure is null)
        {
            while (!download!.isDone)
            {
                UpdateDateCallBack(HotUpdateStatusEnum.DownLoadingVersionFile, GetHotUpdateProgress(false, false, download.progress));
                yield return null;
            }
            failure = ReadFetchedText(c_versionFileName + c_bundleExpand, download, out m_versionFileCache);
        }
        if (failure is not null)
        {
            Debug.LogError("Version DownLoad Error " + failure);
            UpdateDateCallBack(HotUpdateStatusEnum.VersionFileDownLoadFail, 0f);
            yield break;
        }
        UpdateDateCallBack(HotUpdateStatusEnum.DownLoadingVersionFile, 0.1f);

        var local = VersionOf(m_versionConfig!);
        (int large, int small) server;
        // Only the parsing sits in the try, because C# forbids yield return inside a try block
        // that has a catch. A missing key, a non-number or a non-object text ends as a failed
        // version file.
        try
        {
            server = VersionOf(ParseVersion(m_versionFileCache!));
        }
        catch (Exception e) when (e is InvalidDataException or KeyNotFoundException or FormatException or OverflowException)
        {
            Debug.LogError("Version DownLoad Error " + e.Message);
            UpdateDateCallBack(HotUpdateStatusEnum.VersionFileDownLoadFail, 0f);
            yield break;
        }
        // Only a larger server large version asks for a new application, and nothing more is
        // fetched. Local (2, 5) against server (3, 0) stops here, (2, 5) against (2, 7) goes on to
        // the manifest, and (3, 0) against (2, 9) counts as up to date.
        if (local.large < server.large)
        {
            Debug.Log("需要更新整包");
            UpdateDateCallBack(HotUpdateStatusEnum.NeedUpdateApplication, 0.1f);
        }
        else if (local.CompareTo(server) < 0)
        {
            Debug.Log("服务器小版本比较大，更新文件");
            UpdateDateCallBack(HotUpdateStatusEnum.Updating, 0.1f);
            yield return DownLoadMd5File();
        }
        else
        {
            UpdateDateCallBack(HotUpdateStatusEnum.NoUpdate, 1f);
        }
    }

    private static IEnumerator DownLoadMd5File()
    {
        UpdateDateCallBack(HotUpdateStatusEnum.DownLoadingMd5File, 0.1f);
        var failure = Fetch(c_manifestName + c_bundleExpand, out var download);
        Debug.Log("服务器获取MD5文件 ：" + s_Md5FileDownLoadPath);
        if (failure is null)
        {
            while (!download!.isDone)
            {
                UpdateDateCallBack(HotUpdateStatusEnum.DownLoadingMd5File, GetHotUpdateProgress(true, false, download.progress));
                yield return null;
            }
            failure = ReadFetchedText(c_manifestName + c_bundleExpand, download, out m_Md5FileCache);
        }
        // The list is built only from a manifest that matched the index; a bad entry fails the
        // whole stage before any bundle is requested.
        if (failure is null) failure = BuildDownLoadList();
        if (failure is not null)
        {
            Debug.LogError("MD5 DownLoad Error " + failure);
            UpdateDateCallBack(HotUpdateStatusEnum.Md5FileDownLoadFail, 0.1f);
            yield break;
        }
        UpdateDateCallBack(HotUpdateStatusEnum.DownLoadingMd5File, 0.2f);
        yield return DownLoadBundles();
    }

    private static IEnumerator DownLoadBundles()
    {
        Debug.Log("下载服务器文件到本地");
        // Bundles fill the range from 0.2 to 1. With three files the first reports 1/4, giving 0.2
        // + 0.25 * 0.8 = 0.4, and the last 3/4, giving 0.8; an empty list reports 0.96. The full 1
        // is left for the outcome of the switch.
        UpdateDateCallBack(HotUpdateStatusEnum.Updating, GetHotUpdateProgress(true, true, GetDownLoadFileProgress(0)));
        for (var i = 0; i < s_downLoadList.Count; i++)
        {
            var entry = s_downLoadList[i];
            var fileName = entry.path + c_bundleExpand;
            // A skipped entry stays in s_downLoadList, so SwitchStaged still moves its staged copy
            // if there is one and records its MD5.
            if (IsInPlace(entry) || IsStaged(fileName, entry))
            {
                UpdateDateCallBack(HotUpdateStatusEnum.Updating, GetHotUpdateProgress(true, true, GetDownLoadFileProgress(i)));
                continue;
            }
            var address = s_resourcesFileDownLoadPath + fileName;
            var failure = Fetch(fileName, out var download);
            if (failure is null)
            {
                while (!download!.isDone) yield return null;
                // The order matters: bytes reach the staging folder only after the download
                // succeeded and both checks passed.
                failure = download.error ?? CheckBundle(fileName, download.bytes, entry) ?? Stage(fileName, download.bytes);
            }
            if (failure is not null)
            {
                Debug.LogError("下载出错！ " + address + " " + failure);
                // Bundles staged so far are left on disk, where IsStaged finds them on the next
                // attempt.
                UpdateDateCallBack(HotUpdateStatusEnum.UpdateFail, GetHotUpdateProgress(true, true, GetDownLoadFileProgress(i)));
                yield break;
            }
            Debug.Log("下载成功！ " + address);
            UpdateDateCallBack(HotUpdateStatusEnum.Updating, GetHotUpdateProgress(true, true, GetDownLoadFileProgress(i)));
        }
        // Both texts must be staged before SwitchStaged runs, since the switch silently skips a
        // file with no staged copy and would then pair new bundles with an old version or
        // manifest. They are saved as plain .json, the name ReadVersionContent reads once
        // "UseHotUpdate" is recorded.
        var switchFailure = Stage(c_versionFileName + ".json", ResourceIOTool.Utf8NoBom.GetBytes(m_versionFileCache!))
                            ?? Stage(c_manifestName + ".json", ResourceIOTool.Utf8NoBom.GetBytes(m_Md5FileCache!))
                            ?? SwitchStaged();
        if (switchFailure is not null)
        {
            Debug.LogError("下载出错！ " + switchFailure);
            UpdateDateCallBack(HotUpdateStatusEnum.UpdateFail, 1f);
            yield break;
        }
        UpdateDateCallBack(HotUpdateStatusEnum.UpdateSuccess, 1f);
        ResourcesConfigManager.Initialize();
    }

    /// <summary>
    /// Turns a rejected index, or a config without the public key entry, into a failure message;
    /// s_index is then not assigned.
    /// </summary>
    private static string? VerifyIndex(byte[] bytes)
    {
        try
        {
            s_index = UpdateIndex.Verify(bytes, m_hotUpdateConfig![c_indexPublicKeyKey].GetString());
            return null;
        }
        catch (Exception e) when (e is InvalidDataException or KeyNotFoundException)
        {
            return e.Message;
        }
    }

    /// <summary>Starts the download of a file the index lists, allowed no more bytes than the index says.</summary>
    private static string? Fetch(string fileName, out WebDownload? download)
    {
        // Stays null when the index lookup throws, so callers may touch download only after a null
        // result.
        download = null;
        try
        {
            download = new WebDownload(s_downLoadBase + fileName, s_index!.SizeOf(fileName));
            return null;
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }

    /// <summary>The main text of a fetched bundle that matches the index, read from its staged copy.</summary>
    private static string? ReadFetchedText(string fileName, WebDownload download, out string? text)
    {
        text = null;
        // The bytes are matched before they are written, and written because BundleText can load a
        // bundle only from a file path.
        var failure = download.error ?? (s_index!.Matches(fileName, download.bytes) ? null : "->" + fileName + "<- does not match the update index")
                      ?? Stage(fileName, download.bytes);
        if (failure is not null) return failure;
        text = BundleText(StagingPath(fileName));
        // The bundle form is needed just for this read; DownLoadBundles later stages the extracted
        // text instead.
        File.Delete(StagingPath(fileName));
        return text is null ? "->" + fileName + "<- holds no text" : null;
    }

    /// <summary>
    /// Compares the server manifest with the local one and collects new or changed entries,
    /// dependency bundles ahead of the others.
    /// </summary>
    private static string? BuildDownLoadList()
    {
        try
        {
            var server = ResourcesConfigManager.AnalysisResourcesConfig2Struct(m_Md5FileCache);
            var local = ResourcesConfigManager.AnalysisResourcesConfig2Struct(ResourcesConfigManager.ReadResourceConfigContent());
            // Every path is checked, even of entries that turn out unchanged, before one is used
            // to build a file name.
            foreach (var entry in server.relyList.Values.Concat(server.bundleList.Values)) CheckPath(entry.path);
            // CheckBundleList appends to this shared list, so a fresh one keeps entries of an
            // earlier run out.
            s_downLoadList = new List<ResourcesConfig>();
            CheckBundleList(server.relyList, local.relyList);
            CheckBundleList(server.bundleList, local.bundleList);
            return null;
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidDataException)
        {
            return e.Message;
        }
    }

    /// <summary>A manifest path must stay inside the persistent directory: rooted paths and ".." are refused.</summary>
    private static void CheckPath(string path)
    {
        var root = Path.GetFullPath(PathTool.GetPath(ResLoadLocation.Persistent));
        // "ui/main" passes; "/ui/main" and "ui/../main" are refused, the latter although it would
        // resolve inside the root. Only a whole ".." segment counts, so "a..b" is not caught by
        // that test.
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Split('/', '\\').Contains("..")
            || !Path.GetFullPath(Path.Combine(root, path)).StartsWith(root, StringComparison.Ordinal))
            throw new InvalidDataException("bundle path ->" + path + "<- is refused");
    }

    /// <summary>
    /// The bytes must agree with both the index and the manifest entry. The second check matters
    /// later, because entry.md5 is what gets recorded and what IsInPlace compares on the next
    /// update. Letter case is ignored as the computed hash is lower case.
    /// </summary>
    private static string? CheckBundle(string fileName, byte[] bytes, ResourcesConfig entry)
    {
        if (!s_index!.Matches(fileName, bytes)) return "->" + fileName + "<- does not match the update index";
        return string.Equals(Convert.ToHexStringLower(MD5.HashData(bytes)), entry.md5, StringComparison.OrdinalIgnoreCase)
            ? null
            : "->" + fileName + "<- does not match its manifest MD5";
    }

    /// <summary>A bundle the last update already put in place.</summary>
    private static bool IsInPlace(ResourcesConfig entry)
        => RecordManager.GetStringRecord(c_HotUpdateRecordName, entry.name, null) == entry.md5
           && File.Exists(PathTool.GetAbsolutePath(ResLoadLocation.Persistent, entry.path + c_bundleExpand));

    /// <summary>A bundle an interrupted update already fetched; it is not fetched again.</summary>
    private static bool IsStaged(string fileName, ResourcesConfig entry)
    {
        var staged = StagingPath(fileName);
        // The staged copy is checked against the current index and entry, so one left from a
        // different server version fails and is downloaded again.
        return File.Exists(staged) && CheckBundle(fileName, File.ReadAllBytes(staged), entry) is null;
    }
}
