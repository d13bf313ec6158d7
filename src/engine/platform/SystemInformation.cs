using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Orvin.Engine;

/// <summary>What the machine says about itself.</summary>
public static partial class SystemInformation
{
    private const long Megabyte = 1024 * 1024;

    /// <summary>
    /// Stable for this machine. It is a digest, so it gives away nothing that other programs know the machine by.
    /// </summary>
    public static string DeviceIdentifier => field ??= Convert.ToHexStringLower(
        SHA256.HashData(Encoding.UTF8.GetBytes($"orvin {FirstLine("/etc/machine-id") ?? DeviceName}")).AsSpan(0, 16));

    public static string DeviceName => Environment.MachineName;

    public static string DeviceType => "Desktop";

    /// <summary>The maker's name for the machine; null where its firmware does not give one, as in many virtual machines.</summary>
    public static string? DeviceModel => Model.Value;

    public static string ProcessorType =>
        field ??= ProcessorDetail("model name") ?? RuntimeInformation.ProcessArchitecture.ToString();

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>In megahertz, as first read; 0 when the machine does not tell.</summary>
    public static int ProcessorFrequency => Frequency.Value;

    /// <summary>The megabytes of memory available to the process.</summary>
    public static int MemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte);

    /// <summary>The free bytes on the disk of the data folder.</summary>
    public static long FreeDiskSpace => new DriveInfo(Application.DataFolder).AvailableFreeSpace;

    public static string OperatingSystemFamily =>
        System.OperatingSystem.IsLinux() ? "Linux" : System.OperatingSystem.IsWindows() ? "Windows" : "Other";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The user's language as a two-letter code, from the locale in the environment.</summary>
    public static string Language => ((string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        .Select(Environment.GetEnvironmentVariable)
        .FirstOrDefault(locale => !string.IsNullOrEmpty(locale))?.Split('_', '.', '@')[0] is { Length: 2 } code ? code : "en";

    public static bool SupportsAudio => Runtime.Current.Platform.AudioOutput.IsAudible;

    // The engine drives none of a phone's sensors.
    public static bool SupportsLocation => false;

    public static bool SupportsAccelerometer => false;

    public static bool SupportsGyroscope => false;

    public static bool SupportsVibration => false;

    private static Lazy<string?> Model { get; } = new(() => FirstLine("/sys/class/dmi/id/product_name"));

    private static Lazy<int> Frequency { get; } =
        new(() => float.TryParse(ProcessorDetail("cpu MHz"), out float value) ? (int)value : 0);

    private static string? ProcessorDetail(string name) =>
        Lines("/proc/cpuinfo").FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal))?.Split(':', 2)[^1].Trim();

    private static string? FirstLine(string path) => Lines(path).FirstOrDefault(line => !string.IsNullOrWhiteSpace(line))?.Trim();

    private static string[] Lines(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
