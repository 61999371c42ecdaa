namespace Stage;

/// <summary>Finds the content: beside a published program, or at the top of the checkout that it was built in.</summary>
public static class ContentFolder
{
    public static string Find() => Above(AppContext.BaseDirectory)
        ?? throw new StartException("The game's content folder is missing.");

    public static string? Above(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "art")))
                return content;
        }
        return null;
    }
}
