/*
 * Passes the arguments to Launcher and exits with its returned code.
 */
using LastWand.Desktop;
using LastWand.Desktop.Hosting;

if (OperatingSystem.IsWindows()) WindowsConsole.AttachToParent();
return Launcher.Run(args);
