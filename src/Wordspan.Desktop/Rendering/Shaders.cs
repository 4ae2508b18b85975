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

    /// <summary>
    /// Fast approximate anti-aliasing: where the brightness of a pixel's corners changes sharply, it is blended
    /// along the edge's direction, found from the brightness gradient; flat areas, and pixels next to text
    /// (marked by an alpha below 1), pass through untouched.
    /// </summary>
    public const string EdgeSmoothingFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        const float reduceMin = 1.0 / 128.0;
        const float reduceScale = 1.0 / 8.0;
        const float reach = 8.0;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec3 at(vec2 uv) { return texture(texture0, uv).rgb; }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec4 middle = texture(texture0, uv);
            // Between four pixels each: the corners cover the pixel's whole neighbourhood.
            vec4 cnw = texture(texture0, uv + vec2(-0.5, -0.5) * texel);
            vec4 cne = texture(texture0, uv + vec2(0.5, -0.5) * texel);
            vec4 csw = texture(texture0, uv + vec2(-0.5, 0.5) * texel);
            vec4 cse = texture(texture0, uv + vec2(0.5, 0.5) * texel);
            float nw = luma(cnw.rgb), ne = luma(cne.rgb), sw = luma(csw.rgb), se = luma(cse.rgb), m = luma(middle.rgb);
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            float nearText = min(middle.a, min(min(cnw.a, cne.a), min(csw.a, cse.a)));
            if (hi - lo < max(0.04, hi * 0.12) || nearText < 0.98) { finalColor = vec4(middle.rgb, 1.0); return; }

            vec2 direction = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.25 * reduceScale, reduceMin);
            float scale = 1.0 / (min(abs(direction.x), abs(direction.y)) + reduce);
            direction = clamp(direction * scale, -reach, reach) * texel;

            vec3 near = 0.5 * (at(uv - direction / 6.0) + at(uv + direction / 6.0));
            vec3 far = 0.5 * near + 0.25 * (at(uv - direction * 0.5) + at(uv + direction * 0.5));
            float f = luma(far);
            finalColor = vec4(f < lo || f > hi ? near : far, 1.0);
        }
        """;
}
