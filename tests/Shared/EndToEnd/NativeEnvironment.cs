using System.Runtime.InteropServices;

namespace DressUp.EndToEnd.Harness;

/// <summary>
/// Sets a variable in the process's native environment. .NET keeps its own copy on Unix, but SDL
/// reads DISPLAY through libc when a test opens a window in this process.
/// </summary>
public static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (setenv(name, value, 1) != 0) throw new InvalidOperationException($"setenv {name} failed");
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
