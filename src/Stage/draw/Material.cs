using SkiaSharp;

namespace Stage;

/// <summary>
/// A shader by name with properties set by name. An image with a material draws through its shader, which sees the
/// picture as the child "image" and each texture property as a child of that name.
/// </summary>
public sealed class Material(string shader)
{
    private readonly Dictionary<string, float[]> numbers = [];
    private readonly Dictionary<string, string> textures = [];

    public string Shader { get; } = shader;

    public void SetFloat(string name, float value) => Slot(name, 1)[0] = value;

    public void SetVector(string name, Vector4 value) => value.CopyTo(Slot(name, 4));

    public void SetColor(string name, SKColor colour) =>
        (new Vector4(colour.Red, colour.Green, colour.Blue, colour.Alpha) / 255f).CopyTo(Slot(name, 4));

    // Properties are often set again every frame; their arrays are kept, so that doing so makes nothing new.
    private float[] Slot(string name, int count)
    {
        if (!numbers.TryGetValue(name, out var values) || values.Length != count)
            numbers[name] = values = new float[count];
        return values;
    }

    /// <summary>A texture property: a picture of the art catalogue by its path.</summary>
    public void SetTexture(string name, string picture) => textures[name] = picture;

    public float GetFloat(string name) => numbers.TryGetValue(name, out var value) ? value[0] : 0;

    public bool HasProperty(string name) => numbers.ContainsKey(name) || textures.ContainsKey(name);

    internal IReadOnlyDictionary<string, float[]> Numbers => numbers;

    internal IReadOnlyDictionary<string, string> Textures => textures;
}

/// <summary>The shaders that materials name, as SkSL text that runs on both the GL and the CPU surface.</summary>
public sealed class Shaders
{
    private readonly Dictionary<string, SKRuntimeEffect> effects = [];

    public void Add(string name, string sksl)
    {
        var effect = SKRuntimeEffect.CreateShader(sksl, out string? errors)
            ?? throw new ArgumentException($"The shader {name} does not compile: {errors}", nameof(sksl));
        effects[name] = effect;
    }

    public bool Has(string name) => effects.ContainsKey(name);

    internal SKRuntimeEffect? Find(string name) => effects.GetValueOrDefault(name);
}
