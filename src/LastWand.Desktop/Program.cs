/*
 * Hands the arguments to the launcher and returns its result as the exit code.
 */
using LastWand.Desktop;

return Launcher.Run(args);
