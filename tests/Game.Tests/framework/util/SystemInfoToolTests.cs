/*
 * Checks the text facts that SystemInfoTool returns by name: letter case, unknown names, the
 * combined listing and the device id. Only the combined listing boots an application core, because
 * its last fact is the run mode.
 */
using System.Globalization;

namespace Game.Tests.framework.util;

[Collection(SharedStateCollection.Name)]
public class SystemInfoToolTests
{
    [Theory]
    [InlineData("PROCESSORCOUNT")]
    [InlineData("DeviceName")]
    [InlineData("deviceuniqueidentifier")]
    public void NamesAreReadInAnyLetterCase(string name)
        => Assert.Equal(SystemInfoTool.GetSysInfo(name.ToLowerInvariant()), SystemInfoTool.GetSysInfo(name));

    [Theory]
    [InlineData("battery")]
    [InlineData("")]
    public void ANameOutsideTheListGivesTheEmptyText(string name) => Assert.Equal("", SystemInfoTool.GetSysInfo(name));

    [Fact]
    public void AllGivesEveryFactInOrderEachOnItsOwnLineEndingWithTheRunMode()
    {
        using var core = new AppCoreScope();
        core.Boot(AppMode.QA, nameof(ProbeTitleStatus));

        var lines = SystemInfoTool.GetSysInfo(SystemInfoTool.SystemInfoNames.all).Split('\n');

        // Each of the 14 facts ends with a line break, so splitting gives 15 parts and the last is
        // empty.
        Assert.Equal(15, lines.Length);
        Assert.Equal("", lines[14]);
        Assert.Equal(Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture), lines[9]);
        Assert.Equal("QA", lines[13]);
    }

    [Fact]
    public void TheDeviceIdIsStableAndNotTheRawMachineId()
    {
        var id = SystemInfoTool.GetSysInfo(SystemInfoTool.SystemInfoNames.deviceuniqueidentifier);

        Assert.Matches("^[0-9a-f]{40}$", id);
        Assert.Equal(id, SystemInfoTool.GetSysInfo("deviceuniqueidentifier"));
        // The comparison runs only where this file exists. Trimming matters: with the trailing
        // line break kept, the raw id could appear in the result unnoticed.
        if (File.Exists("/etc/machine-id"))
            Assert.DoesNotContain(File.ReadAllText("/etc/machine-id").Trim(), id);
    }
}
