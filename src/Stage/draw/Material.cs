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

    public void SetFloat(string name, float value) => Store(Slot(name, 1), [value]);

    public void SetVector(string name, Vector4 value) => Store(Slot(name, 4), [value.X, value.Y, value.Z, value.W]);

    public void SetColor(string name, SKColor colour) => SetVector(name, new Vector4(colour.Red, colour.Green, colour.Blue, colour.Alpha) / 255f);

    /// <summary>Counts the changes of the properties' values, so that a drawing through the shader knows when its look changed.</summary>
    public int Version { get; private set; }

    private void Store(float[] slot, ReadOnlySpan<float> values)
    {
        if (values.SequenceEqual(slot))
            return;
        values.CopyTo(slot);
        Version++;
    }

    // Properties are often set again every frame; their arrays are kept, so that doing so makes nothing new.
    private float[] Slot(string name, int count)
    {
        if (!numbers.TryGetValue(name, out var values) || values.Length != count)
        {
            numbers[name] = values = new float[count];
            Version++;
        }
        return values;
    }

    /// <summary>A texture property: a picture of the art catalogue by its path.</summary>
    public void SetTexture(string name, string picture)
    {
        if (textures.TryGetValue(name, out string? known) && known == picture)
            return;
        textures[name] = picture;
        Version++;
    }

    public float GetFloat(string name) => numbers.TryGetValue(name, out var value) ? value[0] : 0;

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
