// Shows a picture from its centre outwards, as far as _Range says (0 to 1), with a glowing edge.
shader "Custom/Reveal"
stage transparent
texture _MainTex
float _Range 1

pass
fragment
    vec4 fragment()
    {
        float inside = _Range * 0.85 - distance(uv, vec2(0.5));
        vec4 texel = texture(_MainTex, uv) * colour;
        return vec4(mix(vec3(1.0, 0.9, 0.5), texel.rgb, smoothstep(0.0, 0.1, inside)), texel.a * smoothstep(0.0, 0.03, inside));
    }
