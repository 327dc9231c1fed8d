/*
 * Gathers the subcommands under one root command, whose result becomes the exit code.
 */
using System.CommandLine;
using Vorn.Desktop;
using Vorn.Tools;

return CommandLines.Run(new RootCommand("Tools for those who make Vorn.")
{
    AutoplayCommand.Create(),
    BenchCommand.Create(),
    CheckCommand.Create(),
    GalleryCommand.Create(),
    MonkeyCommand.Create(),
}, args);
