namespace Dorsk.Desktop;

/// <summary>
/// GLSL around the passes of registered programs: the white silhouette of a mesh or a figure, the vertex program
/// of one screen-covering triangle, and the head written before each screen pass's own fragment program.
/// </summary>
internal static class PassSources
{
    public const string MaskVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 8) in vec4 instanceColumn0;
        layout(location = 9) in vec4 instanceColumn1;
        layout(location = 10) in vec4 instanceColumn2;
        uniform mat4 viewProjection;
        void main()
        {
            vec4 h = vec4(vertexPosition, 1.0);
            gl_Position = viewProjection * vec4(dot(instanceColumn0, h), dot(instanceColumn1, h), dot(instanceColumn2, h), 1.0);
        }
        """;

    /// <summary>The silhouette of a figure: each vertex placed by its part's matrix, as the figure's surface places it.</summary>
    public const string FigureMaskVertex = "#version 330\n#define PARTED\n" + ShaderSources.InstanceInputs + """

        void main()
        {
            pickColumns();
            gl_Position = viewProjection * vec4(toWorld(vertexPosition), 1.0);
        }
        """;

    public const string MaskFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public const string ScreenVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        void main() { gl_Position = vec4(vertexPosition.xy, 0.0, 1.0); }
        """;

    /// <summary>What every screen pass's fragment program may use, as the engine's description of a pass promises.</summary>
    public const string ScreenHead = """
        #version 330
        uniform sampler2D source;
        uniform vec2 origin;
        uniform vec4 reach;
        out vec4 finalColor;
        ivec2 pixel() { return ivec2(gl_FragCoord.xy - origin); }

        """;
}
