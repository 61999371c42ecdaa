/*
 * Hands the arguments to the matching subcommand and returns its exit code.
 */
using System.CommandLine;
using Thornswipe.Content;

return new RootCommand("Looks after Thornswipe's content.") { SheetCommand.Create(), TableCommands.Import(), TableCommands.Export(), TableCommands.Check(), IntroCommand.Create() }.Parse(args).Invoke();
