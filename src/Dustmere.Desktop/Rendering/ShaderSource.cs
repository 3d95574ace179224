using System.Text;
using Raylib_cs;

namespace Dustmere.Desktop.Rendering;

/// <summary>Compiles fragment shaders against raylib's default vertex shader.</summary>
internal static class ShaderSource
{
    /// <summary>A shader of raylib's default vertex stage and the given fragment stage.</summary>
    public static unsafe Shader Load(string fragment)
    {
        var bytes = Encoding.UTF8.GetBytes(fragment + "\0");
        fixed (byte* code = bytes)
            return Raylib.LoadShaderFromMemory(null, (sbyte*)code);
    }
}
