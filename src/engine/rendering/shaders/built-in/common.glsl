// What both stages of every pass can use. The slots are filled by ShaderConstants.
#define objectToWorld mat4(constants[0], constants[1], constants[2], constants[3])
#define worldToClip mat4(constants[4], constants[5], constants[6], constants[7])
#define clipRectangle constants[8]
#define eye constants[9].xyz
#define time constants[9].w
#define towardsLight constants[10].xyz
#define lightColour constants[11].rgb
#define ambientColour constants[12].rgb
#define fogColour constants[13].rgb
#define fogRamp constants[14].xy
#define targetSize constants[15].xy

vec3 lightOn(vec3 normal) { return ambientColour + lightColour * max(dot(normal, towardsLight), 0.0); }

// 0 in clear air, 1 where only the fog's colour is left.
float fogAt(vec3 world) { return clamp(distance(world, eye) * fogRamp.x + fogRamp.y, 0.0, 1.0); }

vec3 grey(vec3 rgb) { return vec3(dot(rgb, vec3(0.299, 0.587, 0.114))); }

// Reads _AlphaTex, whether it is a grey picture or has one channel.
float splitAlpha(sampler2D source, vec2 at) { vec4 texel = texture(source, at); return texel.r * texel.a; }
