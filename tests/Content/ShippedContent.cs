using System.Runtime.CompilerServices;

namespace Thornswipe.Tests.Content;

/// <summary>The content folder the game ships, found from the build or from this source file.</summary>
internal static class ShippedContent
{
    public static string Folder([CallerFilePath] string here = "") =>
        ContentFolder.Above(AppContext.BaseDirectory) ?? ContentFolder.Above(Path.GetDirectoryName(here)!)
        ?? throw new DirectoryNotFoundException("The content folder is missing.");

    public static string DataJson => File.ReadAllText(Path.Combine(Folder(), Data.FileName));

    public static string MissionsXml => Path.Combine(Folder(), "Missions.xml");
}
