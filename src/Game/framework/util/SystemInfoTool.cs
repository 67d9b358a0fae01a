using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Game;

/// <summary>Facts about the device and the application, one by name or all as lines.</summary>
public static class SystemInfoTool
{
    public enum SystemInfoNames
    {
        bundleidentifier = 0,
        version = 1,
        devicemodel = 2,
        devicename = 3,
        deviceuniqueidentifier = 4,
        graphicsdevicename = 5,
        graphicsmemorysize = 6,
        graphicsmultithreaded = 7,
        operatingsystem = 8,
        processorcount = 9,
        processortype = 10,
        systemmemorysize = 11,
        developerbuild = 12,
        rsmodel = 13,
        all = 14,
    }

    public static string GetSysInfo(SystemInfoNames name) => GetSysInfo(name.ToString());

    /// <summary>The fact of that name in any letter case; the empty text for a name outside the list.</summary>
    public static string GetSysInfo(string name)
    {
        switch (name.ToLowerInvariant())
        {
            case "bundleidentifier": return Application.ProductName;
            case "version": return GameAssembly.Assembly.GetName().Version?.ToString() ?? "";
            case "devicemodel": return FirstLine("/sys/devices/virtual/dmi/id/product_name") ?? RuntimeInformation.OSArchitecture.ToString();
            case "devicename": return Environment.MachineName;
            case "deviceuniqueidentifier": return DeviceId();
            // The engine layer draws through the desktop backend and reports no graphics device of its own.
            case "graphicsdevicename": return "";
            case "graphicsmemorysize": return "0";
            case "graphicsmultithreaded": return "False";
            case "operatingsystem": return RuntimeInformation.OSDescription;
            case "processorcount": return Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture);
            case "processortype": return ProcessorType();
            case "systemmemorysize": return (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture);
            case "developerbuild": return IsDeveloperBuild() ? "DeveloperBuild" : "Unknown";
            case "rsmodel":
                var boot = Scene.FindObjectOfType<ApplicationManager>();
                return boot ? boot!.m_AppMode.ToString() : "";
            case "all":
                var all = new StringBuilder();
                for (var info = SystemInfoNames.bundleidentifier; info < SystemInfoNames.all; info++)
                    all.Append(GetSysInfo(info)).Append('\n');
                return all.ToString();
            default: return "";
        }
    }

    /// <summary>
    /// A stable id of this machine for this game only: a keyed hash of the system's machine id, so the raw id
    /// never leaves the machine and other programs cannot match it.
    /// </summary>
    private static string DeviceId()
    {
        var machineId = FirstLine("/etc/machine-id") ?? FirstLine("/var/lib/dbus/machine-id") ?? Environment.MachineName;
        var hash = HMACSHA256.HashData(Encoding.UTF8.GetBytes(Application.ProductName), Encoding.UTF8.GetBytes(machineId));
        return Convert.ToHexStringLower(hash, 0, 20);
    }

    private static string ProcessorType()
    {
        foreach (var line in ReadLines("/proc/cpuinfo"))
            if (line.StartsWith("model name", StringComparison.Ordinal) && line.IndexOf(':') is var colon and > 0)
                return line[(colon + 1)..].Trim();
        return RuntimeInformation.ProcessArchitecture.ToString();
    }

    private static bool IsDeveloperBuild()
        => GameAssembly.Assembly.GetCustomAttributes(typeof(DebuggableAttribute), false)
            .OfType<DebuggableAttribute>().Any(a => a.IsJITOptimizerDisabled);

    private static string? FirstLine(string path)
    {
        var line = ReadLines(path).FirstOrDefault()?.Trim();
        return string.IsNullOrEmpty(line) ? null : line;
    }

    private static IEnumerable<string> ReadLines(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadLines(path).Take(64).ToArray() : Array.Empty<string>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }
}
