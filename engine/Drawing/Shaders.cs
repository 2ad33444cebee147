using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>The small shaders of the drawing, compiled on first use (a GL context must exist).</summary>
internal static class Shaders
{
    /// <summary>The batch's own vertex stage: position, texture coordinate and colour passed through.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public static Shader Load(string name, string fragment, string vertex = Vertex)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader)) Log.Error($"The {name} shader did not compile; drawing goes on without it");
        return shader;
    }

    public static void Unload(ref Shader shader)
    {
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() && Raylib.IsWindowReady()) Raylib.UnloadShader(shader);
        shader = default;
    }
}
