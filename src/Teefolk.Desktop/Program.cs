/*
 * Attaches the terminal before parsing, whose errors already print, then returns the exit code.
 */
using Teefolk.Desktop;

WindowsConsole.AttachToTerminal();
return CommandLine.Run(args);
