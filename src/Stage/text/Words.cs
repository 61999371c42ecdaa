namespace Stage;

/// <summary>The languages that a text comes in. The names are stored and sent to services.</summary>
public enum Language
{
    English,
    ChineseSimplified,
    ChineseTraditional,
}

/// <summary>One text in every language. A plain string, such as a number, reads the same in all of them.</summary>
public readonly record struct Words(string English, string Simplified, string Traditional)
{
    public string In(Language language) => language switch
    {
        Language.ChineseSimplified => Simplified,
        Language.ChineseTraditional => Traditional,
        _ => English,
    };

    /// <summary>Fills the placeholders {0}, {1}... in each language.</summary>
    public Words Format(params object[] values) =>
        new(string.Format(English, values), string.Format(Simplified, values), string.Format(Traditional, values));

    public static implicit operator Words(string text) => new(text, text, text);

    public static Words operator +(Words a, Words b) =>
        new(a.English + b.English, a.Simplified + b.Simplified, a.Traditional + b.Traditional);
}
