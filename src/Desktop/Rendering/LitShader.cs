namespace YelkRun.Desktop.Rendering;

/// <summary>
/// One directional sun plus ambient light and a surface's own glow (the share of its colour it shows unlit), with
/// distance fog in the scene's mode (0 off, 1 linear to the fog end, 2 exponential, 3 exponential squared), then a
/// fade into the sky over the last stretch before the draw distance, so the quality level's shorter view ends softly.
/// All of it is worked out per vertex: the shapes are small or flat, and a software renderer then fills each pixel
/// with a plain colour. Vertices come in world space from <see cref="WorldMesh"/>, under raylib's attribute names
/// and mvp matrix; the colour's alpha carries the glow (every world surface is opaque).
/// </summary>
internal static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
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
        out vec4 fragColor;
        void main()
        {
            float diffuse = max(dot(normalize(vertexNormal), sunDirection), 0.0);
            vec3 lit = min(vertexColor.rgb * (ambientColor + sunColor * diffuse + vec3(vertexColor.a)), vec3(1.0));
            float d = distance(viewPosition, vertexPosition);
            float clear = 1.0;
            if (fogMode == 1) clear = (fogEnd - d) / fogEnd;
            else if (fogMode == 2) clear = exp(-fogDensity * d);
            else if (fogMode == 3) clear = exp(-(fogDensity * d) * (fogDensity * d));
            vec3 fogged = mix(fogColor, lit, clamp(clear, 0.0, 1.0));
            fragColor = vec4(mix(fogged, fadeColor, smoothstep(fadeStart, fadeEnd, d)), 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;
}
