using System.CommandLine;

return new RootCommand("Plays Thornswipe without a window.").Parse(args).Invoke();
