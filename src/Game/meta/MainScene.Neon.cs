namespace Thornswipe;

/// <summary>
/// The billboard's neon tube when it stutters: the picture is cut into bands that jump sideways and dim by the noise's
/// strength. At strength 0 it draws the picture as it is.
/// </summary>
public static class NeonShader
{
    public const string Name = "UI/Neon/Fault";
    public const string NoiseStrength = "_NoiseStrength";
    public const string NoiseSeed = "_NoiseSeed";
    public const string Segment = "_Segment";

    public const string Source = """
        uniform shader image;
        uniform float4 _NoiseStrength;
        uniform float4 _NoiseSeed;
        uniform float4 _Segment;
        uniform float2 size;

        float hash(float n) {
            return fract(sin(n) * 43758.5453);
        }

        half4 main(float2 p) {
            float bands = max(_Segment.x, 1.0);
            float strength = _NoiseStrength.x;
            float band = floor(p.y / size.y * bands);
            float r = hash(band * 12.9898 + _NoiseSeed.x * 781.233);
            float shift = (r - 0.5) * strength * 0.16 * size.x;
            half4 colour = image.eval(float2(p.x + shift, p.y));
            float dim = 1.0 - strength * step(0.55, r) * 1.6;
            return colour * clamp(dim, 0.0, 1.0);
        }
        """;

    /// <summary>Sets one of the properties; the shader reads each as the first of four numbers.</summary>
    public static void Set(Material material, string property, float value) => material.SetVector(property, new Vector4(value, 0, 0, 0));

    /// <summary>A property as last set.</summary>
    public static float Get(Material material, string property) => material.GetFloat(property);

    /// <summary>The material of the neon tube, at rest.</summary>
    public static Material Make(World world)
    {
        if (!world.Shaders.Has(Name))
            world.Shaders.Add(Name, Source);
        var material = new Material(Name);
        Set(material, NoiseStrength, 0);
        Set(material, NoiseSeed, 0);
        Set(material, Segment, 6);
        return material;
    }
}
