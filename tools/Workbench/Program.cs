/*
 * Gathers the developer tools under one root command and returns the chosen one's exit code.
 */
using System.CommandLine;
using Lanternfall.Workbench;

var workbench = new RootCommand("Tools for the developers of Lanternfall.")
{
    Gallery.Command(),
    Bench.Command(),
    WorldCommand.Command(),
    Playthrough.Command(),
    SoundsCommand.Command(),
    SavedCommand.Command(),
};
// A null timeout turns off the library's own handling of Ctrl+C and SIGTERM.
return workbench.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
