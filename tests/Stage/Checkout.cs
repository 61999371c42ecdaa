using System.Runtime.CompilerServices;

namespace Thornswipe.Tests.Stage;

/// <summary>The checkout's content, wherever the tests were built to.</summary>
internal static class Checkout
{
    public static string Content { get; } = ContentFolder.Above(AppContext.BaseDirectory) ?? ContentFolder.Above(Here()) ?? ContentFolder.Find();

    private static string Here([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}
