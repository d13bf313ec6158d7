shader "Map/Figure"
stage transparent
texture _MainTex

pass
vertex
    // A picture that has its own shading takes the daylight or the moonlight as level ground does.
    void vertex(inout vec3 position) { colour.rgb *= lightOn(vec3(0.0, 1.0, 0.0)); }
fragment
    vec4 fragment() { return texture(_MainTex, uv) * colour; }
