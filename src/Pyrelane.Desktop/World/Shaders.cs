namespace Pyrelane.Desktop.World;

/// <summary>The GLSL of the world renderer: lit, shadowed surfaces; depth for shadow maps; camera-facing particles.</summary>
internal static class Shaders
{
    public const string LitVertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec3 colour;
        uniform mat4 model, viewProjection, stillLight, movingLight;
        uniform vec3 sun, sunColour, sky, ground;
        flat out vec3 ambient, direct;
        out vec3 inStill, inMoving;
        void main() {
            vec4 world = model * vec4(position, 1);
            vec3 n = normalize(mat3(model) * normal);
            gl_Position = viewProjection * world;
            vec3 lifted = world.xyz + n * .04;
            inStill = (stillLight * vec4(lifted, 1)).xyz * .5 + .5;
            inMoving = (movingLight * vec4(lifted, 1)).xyz * .5 + .5;
            ambient = colour * mix(ground, sky, n.y * .5 + .5) * (1. + .06 * n.x);
            direct = colour * sunColour * max(dot(n, sun), 0.);
        }
        """;

    public const string LitFragment = """
        flat in vec3 ambient, direct;
        in vec3 inStill, inMoving;
        uniform sampler2DShadow stillShadows, movingShadows;
        uniform vec4 tint;
        uniform float grey, glow, receivesShadows, shadowLight;
        uniform vec3 glowColour;
        out vec4 pixel;
        float lightAt(sampler2DShadow map, vec3 at) {
            if (any(lessThan(at, vec3(0))) || any(greaterThan(at, vec3(1)))) return 1.;
            // Four filtered taps half a texel apart soften the edge as much as nine plain ones, at half the cost.
            vec2 texel = .75 / vec2(textureSize(map, 0));
            float sum = texture(map, at + vec3(-texel.x, -texel.y, -.0006)) + texture(map, at + vec3(texel.x, -texel.y, -.0006))
                + texture(map, at + vec3(-texel.x, texel.y, -.0006)) + texture(map, at + vec3(texel.x, texel.y, -.0006));
            return sum / 4.;
        }
        void main() {
            float lit = min(lightAt(stillShadows, inStill), lightAt(movingShadows, inMoving));
            lit = mix(1., mix(shadowLight, 1., lit), receivesShadows);
            vec3 colour = (ambient + direct * lit) * tint.rgb;
            float luma = dot(colour, vec3(.299, .587, .114));
            colour = mix(colour, vec3(luma), grey);
            colour += glowColour * glow * .8;
            pixel = vec4(colour, tint.a);
        }
        """;

    public const string DepthVertex = """
        layout(location = 0) in vec3 position;
        uniform mat4 model, light;
        void main() { gl_Position = light * model * vec4(position, 1); }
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
