shader "Lit/Cutout"
texture _MainTex
float _Cutoff 0.5
colour _Color 1 1 1 1

pass
cull off
vertex
    out float fog;
    void vertex(inout vec3 position)
    {
        colour.rgb *= lightOn(worldNormal());
        fog = fogAt(toWorld(position));
    }
fragment
    in float fog;
    vec4 fragment()
    {
        vec4 texel = texture(_MainTex, uv) * colour;
        if (texel.a < _Cutoff) discard;
        return vec4(mix(texel.rgb, fogColour, fog), 1.0);
    }
