namespace Wordspan.Desktop.Rendering;

/// <summary>GLSL 330 sources. Raylib's default shader draws flat colour; meshes need light to read as 3D.</summary>
internal static class Shaders
{
    /// <summary>Raylib fills mvp, matModel and matNormal for every mesh it draws, and colDiffuse from the material.</summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// One directional key light with wrapped diffuse (soft terminator), a sky/ground ambient, and a
    /// Blinn-Phong highlight whose size and strength follow the material's gloss.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 viewPosition;
        uniform float gloss;
        out vec4 finalColor;

        const vec3 keyColor = vec3(1.0, 0.97, 0.92);
        const vec3 skyAmbient = vec3(0.64, 0.66, 0.72);
        const vec3 groundAmbient = vec3(0.44, 0.41, 0.39);
        const float wrap = 0.4;

        void main()
        {
            vec3 n = normalize(worldNormal);
            vec3 l = normalize(lightDirection);
            vec3 v = normalize(viewPosition - worldPosition);
            float diffuse = max((dot(n, l) + wrap) / (1.0 + wrap), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, 0.5 + 0.5 * n.y);
            vec3 h = normalize(l + v);
            float shininess = mix(8.0, 96.0, gloss);
            float highlight = pow(max(dot(n, h), 0.0), shininess) * gloss * 0.55;
            vec3 lit = colDiffuse.rgb * (ambient + 0.58 * diffuse * keyColor) + highlight * keyColor;
            finalColor = vec4(lit, colDiffuse.a);
        }
        """;
}
