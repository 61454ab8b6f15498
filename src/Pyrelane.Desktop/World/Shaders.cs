namespace Pyrelane.Desktop.World;

/// <summary>
/// The GLSL of the world renderer: lit surfaces shadowed from one map, which holds the still and the moving casters (one
/// filtered tap a pixel, as the still pass is bound by how many pixels it fills); depth for shadow maps; camera-facing
/// particles. A surface's placement and material come in as instance attributes (see <see cref="Instance"/>), or for
/// the moving objects' merged draw from a table of copies, so copies of many parts draw at once.
/// Compiled with KEEP_IN_SIGHT, the lit surfaces also clear away where they stand between the camera and what it keeps
/// in sight; only the still pass of a camera that keeps something in sight uses that variant.
/// </summary>
internal static class Shaders
{
    /// <summary>
    /// Where a copy stands and how it is shaded: instance attributes, or with COPIES_IN_TABLE read from a table of seven
    /// texels a copy in the same order, named by each corner, so that copies of many parts go out in one draw.
    /// </summary>
    private const string Copy = """
        #ifdef COPIES_IN_TABLE
        layout(location = 10) in float copy;
        uniform samplerBuffer copies;
        mat4 model;
        vec4 tint, shading, glowColour;
        void readCopy() {
            int at = int(copy) * 7;
            model = mat4(texelFetch(copies, at), texelFetch(copies, at + 1), texelFetch(copies, at + 2), texelFetch(copies, at + 3));
            tint = texelFetch(copies, at + 4);
            shading = texelFetch(copies, at + 5);
            glowColour = texelFetch(copies, at + 6);
        }
        #else
        layout(location = 3) in mat4 model;
        layout(location = 7) in vec4 tint;
        layout(location = 8) in vec4 shading;
        layout(location = 9) in vec4 glowColour;
        void readCopy() {}
        #endif

        """;

    public const string LitVertex = Copy + """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec3 colour;
        uniform mat4 viewProjection, light;
        uniform vec3 sun, sunColour, sky, ground;
        // The face's colour in the shade and what the sun adds to it, tinted, greyed and glowing already: greying is a
        // mix with the colour's own light, the same for both parts, so it is done once a corner rather than a pixel.
        flat out vec3 shaded, sunlit;
        flat out vec2 alphaAndShadows;
        // Where the face lies in the sun's map, and how far off the face it is looked up there so that it does not
        // shadow itself. The lift follows the face's direction, which only its last corner carries (corners are shared
        // between faces), so it is passed flat and added per pixel; the sun's map is orthographic, so this is exact.
        flat out vec3 shadowLift;
        out vec3 inShadows;
        out vec3 atWorld;
        vec3 greyed(vec3 c) { return mix(c, vec3(dot(c, vec3(.299, .587, .114))), shading.x); }
        void main() {
            readCopy();
            alphaAndShadows = vec2(tint.a, shading.z);
            vec4 world = model * vec4(position, 1);
            atWorld = world.xyz;
            vec3 n = normalize(mat3(model) * normal);
            gl_Position = viewProjection * world;
            inShadows = (light * world).xyz * .5 + .5;
            shadowLift = mat3(light) * n * .02;
            vec3 paint = colour * tint.rgb;
            shaded = greyed(paint * mix(ground, sky, n.y * .5 + .5) * (1. + .06 * n.x)) + glowColour.rgb * shading.y * .8;
            sunlit = greyed(paint * sunColour * max(dot(n, sun), 0.));
        }
        """;

    public const string LitFragment = """
        flat in vec3 shaded, sunlit;
        flat in vec2 alphaAndShadows;
        flat in vec3 shadowLift;
        in vec3 inShadows;
        in vec3 atWorld;
        uniform sampler2DShadow shadows;
        uniform float shadowLight;
        out vec4 pixel;
        #ifdef KEEP_IN_SIGHT
        // What the camera keeps in sight, the way back to the camera, and how wide the clearing round it is.
        uniform vec3 kept, towardsCamera;
        uniform float clearing;
        // Scenery above the ground between the kept object and the camera is stippled away, fully near the line of
        // sight and less towards the clearing's edge, so it reads as fading rather than as a hole.
        void clearTheView() {
            // The middle of what is kept, a figure's height over where it stands; the floor and low walls stay.
            vec3 offset = atWorld - (kept + vec3(0, .9, 0));
            float along = dot(offset, towardsCamera);
            if (along < .5 || atWorld.y < kept.y + .7) return;
            float across = length(offset - along * towardsCamera);
            float fade = 1. - smoothstep(clearing * .6, clearing, across);
            ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
            int bayer[16] = int[16](0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5);
            if ((float(bayer[cell.y * 4 + cell.x]) + .5) / 16. < fade * .9) discard;
        }
        #endif
        float lightAt(sampler2DShadow map, vec3 at) {
            if (any(lessThan(at, vec3(0))) || any(greaterThan(at, vec3(1)))) return 1.;
            // One filtered tap: the sampler compares the four texels round the point and blends them, which softens
            // the edge over about a texel, two pixels at the usual zoom. More taps cost the whole screen's fill.
            return texture(map, at + vec3(0, 0, -.0006));
        }
        void main() {
            #ifdef KEEP_IN_SIGHT
            clearTheView();
            #endif
            float lit = lightAt(shadows, inShadows + shadowLift);
            lit = mix(1., mix(shadowLight, 1., lit), alphaAndShadows.y);
            pixel = vec4(shaded + sunlit * lit, alphaAndShadows.x);
        }
        """;

    public const string DepthVertex = Copy + """
        layout(location = 0) in vec3 position;
        uniform mat4 light;
        void main() { readCopy(); gl_Position = light * model * vec4(position, 1); }
        """;

    public const string DepthFragment = "void main() {}";

    public const string ParticleVertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec4 colour;
        uniform mat4 viewProjection;
        out vec4 tint;
        void main() { gl_Position = viewProjection * vec4(position, 1); tint = colour; }
        """;

    public const string ParticleFragment = """
        in vec4 tint;
        out vec4 pixel;
        void main() { pixel = tint; }
        """;
}
