using System.CommandLine;
using Thornswipe.Playtest;

// More ways to play join the script as subcommands of this root.
return new RootCommand("Plays Thornswipe without a window.") { ScriptCommand.Create(), GalleryCommand.Create(), CampaignCommand.Create(), MonkeyCommand.Create(), BenchCommand.Create() }.Parse(args).Invoke();
