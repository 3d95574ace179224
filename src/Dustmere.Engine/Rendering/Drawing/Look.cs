namespace Dustmere.Engine.Rendering.Drawing;

/// <summary>How a quad is shaded: brightened, inverted, and clipped to the masks of a layer or to their outside.</summary>
/// <param name="MaskLayer">The mask layer looked up when <paramref name="Mask"/> asks for one: its sorting group's depth
/// of nesting.</param>
public readonly record struct Look(float Glow = 0f, bool Invert = false, MaskInteraction Mask = MaskInteraction.None, int MaskLayer = 0)
{
    /// <summary>The plain look.</summary>
    public static readonly Look Plain = new();

    /// <summary>The look a material asks for: "Glow" brightens by its "_GlowAmount", "TextBox" inverts its colours
    /// when "_Invert" is 1.</summary>
    public static Look Of(Material? material) => material?.Shader switch
    {
        "Glow" => new Look(Glow: material.GetFloat("_GlowAmount")),
        "TextBox" => new Look(Invert: material.GetInt("_Invert") == 1),
        _ => Plain,
    };
}
