namespace YelkRun.Desktop.Rendering;

/// <summary>
/// One directional sun plus ambient light and a surface's own glow (the share of its colour it shows unlit), with
/// distance fog in the scene's mode (0 off, 1 linear to the fog end, 2 exponential, 3 exponential squared), then a
/// fade into the sky over the last stretch before the draw distance, so the quality level's shorter view ends softly. The attribute and matrix names are raylib's
/// defaults, so DrawMesh fills them in.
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
        uniform int fogMode;
        uniform float fogDensity;
        uniform float fogEnd;
        uniform vec3 fadeColor;
        uniform float fadeStart;
        uniform float fadeEnd;
        uniform float glow;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(fragNormal);
            float diffuse = max(dot(normal, sunDirection), 0.0);
            vec3 lit = min(colDiffuse.rgb * (ambientColor + sunColor * diffuse + vec3(glow)), vec3(1.0));
            float d = distance(viewPosition, fragPosition);
            float clear = 1.0;
            if (fogMode == 1) clear = (fogEnd - d) / fogEnd;
            else if (fogMode == 2) clear = exp(-fogDensity * d);
            else if (fogMode == 3) clear = exp(-(fogDensity * d) * (fogDensity * d));
            vec3 fogged = mix(fogColor, lit, clamp(clear, 0.0, 1.0));
            finalColor = vec4(mix(fogged, fadeColor, smoothstep(fadeStart, fadeEnd, d)), colDiffuse.a);
        }
        """;
}
