using System.Diagnostics;

namespace Armorer.Game.Platform;

/// <summary>The freedesktop notification service through its command-line client, "notify-send".</summary>
public sealed class NotifySend(string program) : IDesktopNotifier
{
    public const string ProgramName = "notify-send";

    /// <summary>How long the client may take before the message counts as not shown.</summary>
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(5);

    /// <summary>The client when it is on the search path, else null.</summary>
    public static NotifySend? Find()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, ProgramName);
            if (File.Exists(candidate))
                return new NotifySend(candidate);
        }

        return null;
    }

    public bool Show(string title, string message)
    {
        // Arguments go one by one, never through a shell, so no text of the message is ever run.
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("--app-name=" + title);
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(message);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return false;
            if (!process.WaitForExit(s_timeout))
            {
                process.Kill();
                return false;
            }

            return process.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
