using System.CommandLine;
using Thornswipe.Content;

return new RootCommand("Looks after Thornswipe's content.") { SheetCommand.Create() }.Parse(args).Invoke();
