// Passes the launcher's result on as the process exit code.
return Armorer.Launch.Launcher.Run(args);
