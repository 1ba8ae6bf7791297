/*
 * Checks how SystemInfo settles on a device id: derived from the machine id when that file exists,
 * otherwise read from or written to a kept file. The first three tests pass ResolveDeviceId paths
 * inside a temporary folder, so either source can be present, missing or damaged at will. The last
 * one reads the property of the running machine, and so can only check its form and that it
 * repeats.
 */
namespace Limbclash.Engine.Tests;

public class SystemInfoTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("limbclash-device").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Overwrites the same file on each call, so an id must be resolved before the next content is
    /// written.
    /// </summary>
    string MachineIdFile(string content)
    {
        string path = Path.Combine(dir, "machine-id");
        File.WriteAllText(path, content);
        return path;
    }

    [Fact]
    public void TheIdIsAStableHashOfTheMachineIdAndNeverTheMachineIdItself()
    {
        const string machineId = "0123456789abcdef0123456789abcdef";
        string idFile = Path.Combine(dir, "save", "device-id");
        string a = SystemInfo.ResolveDeviceId(MachineIdFile(machineId + "\n"), idFile);
        string b = SystemInfo.ResolveDeviceId(MachineIdFile(machineId), idFile);
        string other = SystemInfo.ResolveDeviceId(MachineIdFile("fedcba9876543210fedcba9876543210"), idFile);

        Assert.True(SystemInfo.IsDeviceId(a), a);
        // Holds only if the newline at the end of the first file is left out of the derivation.
        Assert.Equal(a, b);
        Assert.NotEqual(machineId, a);
        Assert.NotEqual(a, other);
        Assert.False(File.Exists(idFile)); // nothing is written while the machine id exists
    }

    [Fact]
    public void WithoutAMachineIdARandomIdIsMadeOnceAndKept()
    {
        string missing = Path.Combine(dir, "no-machine-id");
        // The "save" folder does not exist yet, so ResolveDeviceId has to create it to keep the
        // id.
        string idFile = Path.Combine(dir, "save", "device-id");
        string first = SystemInfo.ResolveDeviceId(missing, idFile);
        string second = SystemInfo.ResolveDeviceId(missing, idFile);

        Assert.True(SystemInfo.IsDeviceId(first), first);
        Assert.Equal(first, second);
        Assert.Equal(first, File.ReadAllText(idFile).Trim());
    }

    [Fact]
    public void AnUnreadableKeptIdIsReplaced()
    {
        string missing = Path.Combine(dir, "no-machine-id");
        string idFile = Path.Combine(dir, "device-id");
        File.WriteAllText(idFile, "not an id");
        string id = SystemInfo.ResolveDeviceId(missing, idFile);
        Assert.True(SystemInfo.IsDeviceId(id), id);
        Assert.Equal(id, File.ReadAllText(idFile).Trim());
    }

    [Fact]
    public void TheDeviceIdentifierHasTheSameFormEveryRead()
    {
        Assert.True(SystemInfo.IsDeviceId(SystemInfo.deviceUniqueIdentifier));
        Assert.Equal(SystemInfo.deviceUniqueIdentifier, SystemInfo.deviceUniqueIdentifier);
    }
}
