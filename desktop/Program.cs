/*
 * Runs the game on the desktop host and returns its exit code.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Desktop;

return DesktopHost.Run(args, Game.Install, Game.Prepare);
