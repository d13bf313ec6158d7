shader "Sample/Livery"
stage transparent
texture _MainTex
colour _Dye 0.9 0.16 0.12 1

pass
vertex
    void vertex(inout vec3 position) { colour.rgb *= lightOn(vec3(0.0, 1.0, 0.0)); }
fragment
    // Troops are drawn in blue livery, and nothing else on them is blue.
    vec4 fragment()
    {
        vec4 picture = texture(_MainTex, uv);
        float cloth = max(picture.b - picture.r, 0.0);
        vec3 dyed = picture.rrr + _Dye.rgb * cloth * 1.2;
        return vec4(mix(picture.rgb, dyed, smoothstep(0.0, 0.15, cloth)), picture.a) * colour;
    }
