// Variants: LIT, GLOSSY, TEXTURED, OUTLINE. All light is worked out here, for each vertex.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 vertexColor;
layout(location = 3) in vec2 vertexUv;
layout(location = 4) in vec3 axisX;
layout(location = 5) in vec3 axisY;
layout(location = 6) in vec3 axisZ;
layout(location = 7) in vec3 place;
layout(location = 8) in vec4 instanceColor;

uniform mat4 worldToClip;
uniform vec3 toLight;
uniform vec3 toShine;
uniform vec2 uvOffset;
uniform vec4 outlineColor;
uniform vec2 outlineWidth;
uniform vec2 displaySize;

// The centroid keeps the colour of a thin bevel from being extrapolated past its edge.
centroid out vec4 color;
#ifdef GLOSSY
centroid out float facingShine;
#endif
#ifdef TEXTURED
out vec2 uv;
#endif

// What is left of a colour on the side away from the light: a cool fill.
const vec3 fill = vec3(0.56, 0.54, 0.64);

void main()
{
    gl_Position = worldToClip * vec4(mat3(axisX, axisY, axisZ) * position + place, 1.0);

    // The cofactors carry a normal through an uneven scale.
    vec3 facing = mat3(cross(axisY, axisZ), cross(axisZ, axisX), cross(axisX, axisY)) * normal;
    facing *= inversesqrt(max(dot(facing, facing), 1e-20));

#ifdef OUTLINE
    vec2 outward = (worldToClip * vec4(facing, 0.0)).xy * displaySize;
    gl_Position.xy += outward * inversesqrt(max(dot(outward, outward), 1e-6)) * outlineWidth;
    color = outlineColor;
#else
    color = vertexColor * instanceColor;
#endif

#ifdef LIT
    // Half-Lambert, measured against a face that points up, which so shows its own colour.
    float key = max(dot(facing, toLight) + 1.0, 0.0) / (toLight.y + 1.0);
    vec3 light = mix(fill, vec3(1.0), key * sqrt(key));

    // Shade deepens a colour's hue as well: a yellow that only darkened would turn olive.
    float shade = 1.0 - min(light.g * max(vertexColor.r, max(vertexColor.g, vertexColor.b)), 1.0);
    vec3 hue = (color.rgb + 0.01) / (max(color.r, max(color.g, color.b)) + 0.01);
    color.rgb *= light * pow(hue, vec3(1.5 * shade));
#endif
#ifdef GLOSSY
    facingShine = dot(facing, toShine);
#endif
#ifdef TEXTURED
    uv = vertexUv + uvOffset;
#endif
    color.rgb *= color.a;
}
