using System.Runtime.InteropServices;

namespace Armorer.Engine;

/// <summary>
/// Under a file size limit the system ends a process whose write crosses it. The game takes that
/// write as a failed one instead (the stores keep the value and say progress cannot be saved).
/// </summary>
public static class FileSizeLimit
{
    private const int FileSizeSignal = 25;

    private static PosixSignalRegistration? s_registration;

    public static void KeepRunningWhenReached()
    {
        if (s_registration is not null || !OperatingSystem.IsLinux())
            return;
        s_registration = PosixSignalRegistration.Create((PosixSignal)FileSizeSignal, static context => context.Cancel = true);
    }
}
