/*
 * Turns the command line into one DesktopGame and plays it, with CommandLines.Run supplying the
 * exit code; a folder or size left out arrives as null, so the game picks its own default.
 */
using System.CommandLine;
using Vorn.Desktop;

var dataDir = new Option<string>("--data-dir") { Description = "The folder that holds this device's data", HelpName = "DIR" };
var size = WindowSize.CreateOption();
var debug = new Option<bool>("--debug") { Description = "Switch debug mode on" };
var editor = new Option<bool>("--editor") { Description = "Open the level editor" };

var command = new RootCommand("Vorn: drag the hole, swallow the targets, grow.") { dataDir, size, debug, editor };
command.SetAction(given =>
    new DesktopGame(given.GetValue(dataDir), given.GetValue(size), given.GetValue(debug), given.GetValue(editor)).Play());
return CommandLines.Run(command, args);
