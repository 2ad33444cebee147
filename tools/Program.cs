using Pinwood.Tools;

return CommandLine.Run(args);
