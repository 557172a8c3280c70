/*
 * Hands the command line to Launcher.Run, whose result becomes the process's exit code.
 */
using Ringside.Desktop;
using Ringside.Game;
using Ringside.Platform;

return Launcher.Run(args);
