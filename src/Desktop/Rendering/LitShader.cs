namespace YelkRun.Desktop.Rendering;

/// <summary>
/// One directional sun plus ambient light, with exponential distance fog (density 0 when fog is off).
/// The attribute and matrix names are raylib's defaults, so DrawMesh fills them in.
/// </summary>
internal static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(fragNormal);
            float diffuse = max(dot(normal, sunDirection), 0.0);
            vec3 lit = min(colDiffuse.rgb * (ambientColor + sunColor * diffuse), vec3(1.0));
            float fog = clamp(exp(-fogDensity * distance(viewPosition, fragPosition)), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, lit, fog), colDiffuse.a);
        }
        """;
}
