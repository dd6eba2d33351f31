using Raylib_cs;

namespace PetGame.Desktop.Rendering;

internal static unsafe class ShaderLoader
{
    /// <summary>
    /// Compiles a shader whose model matrix comes per instance: raylib's DrawMeshInstanced feeds
    /// the transforms to the attribute at the model-matrix location.
    /// </summary>
    public static Shader LoadInstanced(string vertex, string fragment, string defines = "")
    {
        var header = "#version 330\n" + defines;
        var shader = Raylib.LoadShaderFromMemory(header + vertex, header + fragment);
        if (!Raylib.IsShaderValid(shader))
        {
            throw new InvalidOperationException("A renderer shader failed to compile; see the raylib log above.");
        }

        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        return shader;
    }
}
