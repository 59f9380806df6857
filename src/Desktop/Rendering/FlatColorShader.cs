using Raylib_cs;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// The shader for untextured parts: the lit vertex colour, nothing else. The library's default shader also
/// reads a texture for every pixel, which a software rasteriser pays for across the whole screen.
/// </summary>
public static class FlatColorShader
{
    private const string Vertex330 = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string Fragment330 = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private const string Vertex120 = """
        #version 120
        attribute vec3 vertexPosition;
        attribute vec4 vertexColor;
        uniform mat4 mvp;
        varying vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string Fragment120 = """
        #version 120
        varying vec4 fragColor;
        void main() { gl_FragColor = fragColor; }
        """;

    /// <summary>The compiled shader, or null where it cannot be built (the default shader is used then).</summary>
    public static Shader? Load()
    {
        var version = Rlgl.GetVersion();
        Shader shader;
        if (version is GlVersion.OpenGl33 or GlVersion.OpenGl43) shader = Raylib.LoadShaderFromMemory(Vertex330, Fragment330);
        else if (version is GlVersion.OpenGl21) shader = Raylib.LoadShaderFromMemory(Vertex120, Fragment120);
        else return null;
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) return shader;
        return null;
    }
}
