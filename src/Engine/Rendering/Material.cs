using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Rendering;

/// <summary>How a renderer's surface looks: a colour, an optional texture, lit by the directional light or not.</summary>
public sealed class Material
{
    public Material(Color color, bool lit = true, string? textureId = null)
    {
        Color = color;
        Lit = lit;
        TextureId = textureId;
    }

    /// <summary>The surface colour; alpha below 1 draws the surface see-through.</summary>
    public Color Color
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Version++;
        }
    }

    /// <summary>True when the directional light shades the surface; false draws the plain colour.</summary>
    public bool Lit
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Version++;
        }
    }

    /// <summary>The name of a texture the backend knows, or null for a plain colour.</summary>
    public string? TextureId
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Version++;
        }
    }

    /// <summary>Counts the changes of the look; the static batches look again at their members of a material that changed.</summary>
    internal int Version { get; private set; }

    public static Material Unlit(Color color) => new(color, lit: false);
}
