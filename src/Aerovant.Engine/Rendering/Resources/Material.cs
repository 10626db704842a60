namespace Aerovant.Engine;

/// <summary>The look of a surface, and a store of named values that read back as they were set.</summary>
public sealed class Material(string name = "Material")
{
    public const string ColorKey = "_Color";
    public const string TintKey = "_TintColor";
    public const string TextureKey = "_MainTex";
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    private Dictionary<string, Vector4>? values;
    private Dictionary<string, Texture?>? textures;
    private int? queue;

    public string Name { get; set; } = name;

    public Shading Shading { get; set; }

    public Blend Blend { get; set; }

    /// <summary>Also known by the name "_Color".</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A second factor of the colour, also known by the name "_TintColor".</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Also known by the name "_MainTex".</summary>
    public Texture? Texture { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    /// <summary>From 0 (canvas) through 0.4 (paint) to 1 (glass, polished metal).</summary>
    public float Gloss { get; set; }

    /// <summary>Light that a lit surface gives off by itself.</summary>
    public Color Emission { get; set; } = Color.Black;

    public bool DoubleSided { get; set; }

    public bool Fogged { get; set; } = true;

    /// <summary>Drawn over everything, whatever stands in front of it.</summary>
    public bool ShowsThrough { get; set; }

    /// <summary>Lower queues are drawn first. Within a queue, see-through surfaces go from far to near.</summary>
    public int RenderQueue
    {
        get => queue ?? (IsSeeThrough ? TransparentQueue : OpaqueQueue);
        set => queue = value;
    }

    public bool IsSeeThrough => Blend is Blend.Alpha or Blend.Additive;

    public static Material Lit(Color color, float gloss = 0, Texture? texture = null) =>
        new() { Color = color, Gloss = gloss, Texture = texture };

    public static Material Unlit(Color color, Blend blend = Blend.Opaque, Texture? texture = null) =>
        new() { Shading = Shading.Unlit, Color = color, Blend = blend, Texture = texture };

    public Material Copy(string copyName)
    {
        var copy = (Material)MemberwiseClone();
        copy.Name = copyName;
        copy.values = values is null ? null : new(values);
        copy.textures = textures is null ? null : new(textures);
        return copy;
    }

    public float GetFloat(string key) => GetVector(key).X;

    public void SetFloat(string key, float value) => SetVector(key, new Vector4(value, 0, 0, 0));

    public Vector4 GetVector(string key) => values?.GetValueOrDefault(key) ?? default;

    public void SetVector(string key, Vector4 value) => (values ??= [])[key] = value;

    public Color GetColor(string key)
    {
        if (key is ColorKey or TintKey)
            return key == ColorKey ? Color : Tint;

        Vector4 value = GetVector(key);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public void SetColor(string key, Color value)
    {
        if (key == ColorKey)
            Color = value;
        else if (key == TintKey)
            Tint = value;
        else
            SetVector(key, new Vector4(value.R, value.G, value.B, value.A));
    }

    public Texture? GetTexture(string key) => key == TextureKey ? Texture : textures?.GetValueOrDefault(key);

    public void SetTexture(string key, Texture? value)
    {
        if (key == TextureKey)
            Texture = value;
        else
            (textures ??= [])[key] = value;
    }
}
