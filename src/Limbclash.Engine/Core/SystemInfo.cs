using System.Security.Cryptography;
using System.Text;

namespace Limbclash.Engine;

/// <summary>Facts about the device.</summary>
public static class SystemInfo
{
    const string MachineIdPath = "/etc/machine-id";
    const string IdFileName = "device-id";
    static string? deviceId;

    /// <summary>
    /// A stable identifier of this device: 32 lower-case hexadecimal digits. It is derived from the
    /// machine id by a keyed hash (the machine id itself never leaves this class); without a machine id,
    /// a random id is made once and kept in "device-id" in the save folder.
    /// </summary>
    public static string deviceUniqueIdentifier => deviceId ??= ResolveDeviceId(MachineIdPath, Path.Combine(SaveLocation.DefaultFolder(), IdFileName));

    internal static string ResolveDeviceId(string machineIdPath, string idFile)
    {
        string? machineId = ReadTrimmed(machineIdPath);
        if (!string.IsNullOrEmpty(machineId)) return FromMachineId(machineId);
        string? kept = ReadTrimmed(idFile);
        if (kept != null && IsDeviceId(kept)) return kept;
        string fresh = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(idFile)!);
            File.WriteAllText(idFile, fresh + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"device id: cannot keep it in {idFile} ({e.Message}); a new one is made next launch");
        }
        return fresh;
    }

    /// <summary>The machine id, hashed with a key of this game's own so that it cannot be traced back or matched across apps.</summary>
    internal static string FromMachineId(string machineId)
    {
        byte[] mac = HMACSHA256.HashData(Encoding.UTF8.GetBytes(machineId), Encoding.UTF8.GetBytes("limbclash device id"));
        return Convert.ToHexStringLower(mac, 0, 16);
    }

    internal static bool IsDeviceId(string s) => s.Length == 32 && s.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    static string? ReadTrimmed(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path).Trim() : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
