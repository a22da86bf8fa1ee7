/*
 * Runs the desktop host on the command line; its result becomes the process's exit code.
 */
using NukoFarm.Desktop.Hosting;

return DesktopHost.Run(args, Console.Out, Console.Error);
