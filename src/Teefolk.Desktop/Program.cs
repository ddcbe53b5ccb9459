using Teefolk.Desktop;

return CommandLine.Run(args);
