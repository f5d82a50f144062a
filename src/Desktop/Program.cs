using Lanternfall.Desktop;

return CommandLine.Run(args, DesktopGame.Run);
