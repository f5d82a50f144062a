/*
 * Runs the driver probe when its argument stands alone, otherwise the game.
 */
using Lanternfall.Desktop;

return args is [DriverProbe.Argument] ? DriverProbe.Run() : CommandLine.Run(args, DesktopGame.Run);
