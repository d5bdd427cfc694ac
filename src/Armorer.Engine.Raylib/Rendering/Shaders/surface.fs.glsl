#version 330

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

// Up to three directional lights (a key, a fill and a rim): the direction each travels and its
// colour times intensity; the ones a scene does not have are black and add nothing.
#define MAX_LIGHTS 3
uniform vec3 lightDirections[MAX_LIGHTS];
uniform vec3 lightColors[MAX_LIGHTS];
uniform vec3 ambientColor;
uniform vec3 viewPosition;
uniform float metallic;
uniform float smoothness;
uniform float edgeOpacity;

#ifdef CAMO
uniform vec4 camoBlackTint;
uniform vec4 camoRedTint;
uniform vec4 camoGreenTint;
uniform vec4 camoBlueTint;
#endif

out vec4 finalColor;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord);
#ifdef CAMO
    // Pattern regions are painted pure black, red, green or blue; blurred edges mix their
    // neighbours, and whatever no colour channel claims belongs to the black tint.
    float black = max(0.0, 1.0 - texel.r - texel.g - texel.b);
    float total = black + texel.r + texel.g + texel.b;
    vec4 tint = (camoBlackTint * black + camoRedTint * texel.r + camoGreenTint * texel.g + camoBlueTint * texel.b) / max(total, 1e-4);
    vec4 albedo = tint * colDiffuse * fragColor;
#else
    vec4 albedo = texel * colDiffuse * fragColor;
#endif

#if defined(UNLIT)
    finalColor = albedo;
#elif defined(XRAY)
    // A see-through shell, far wall (seen from inside) and near wall alike: no lights to loop
    // over, only a glint and more cover where the surface turns edge-on, so it keeps its outline.
    vec3 n = normalize(fragNormal) * (gl_FrontFacing ? 1.0 : -1.0);
    float edge = 1.0 - abs(dot(n, normalize(viewPosition - fragPosition)));
    float edge3 = edge * edge * edge;
    finalColor = vec4(albedo.rgb * (0.8 + 0.7 * edge3), albedo.a + (1.0 - albedo.a) * edgeOpacity * edge3);
#else
    vec3 n = normalize(fragNormal);
    vec3 toEye = normalize(viewPosition - fragPosition);
    float shininess = exp2(1.0 + 10.0 * smoothness);
    vec3 specularColor = mix(vec3(0.04), albedo.rgb, metallic) * smoothness;
    vec3 diffuseColor = albedo.rgb * (1.0 - 0.7 * metallic);
    vec3 lit = diffuseColor * ambientColor + specularColor * ambientColor * 0.5;
    for (int i = 0; i < MAX_LIGHTS; i++)
    {
        vec3 toLight = -lightDirections[i];
        float diffuse = max(dot(n, toLight), 0.0);
        vec3 halfway = normalize(toLight + toEye);
        // Energy-normalised Blinn-Phong, so a tight highlight is brighter, not just smaller.
        float highlight = pow(max(dot(n, halfway), 0.0), shininess) * (shininess + 8.0) / 25.0;
        lit += diffuseColor * lightColors[i] * diffuse + specularColor * lightColors[i] * highlight * step(0.0, diffuse);
    }
    finalColor = vec4(lit, albedo.a);
#endif
}
