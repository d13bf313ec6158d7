shader "Lit"
texture _MainTex
colour _Color 1 1 1 1

pass
vertex
    out float fog;
    void vertex(inout vec3 position)
    {
        colour.rgb *= lightOn(worldNormal());
        fog = fogAt(toWorld(position));
    }
fragment
    in float fog;
    vec4 fragment() { return vec4(mix(texture(_MainTex, uv).rgb * colour.rgb, fogColour, fog), 1.0); }
