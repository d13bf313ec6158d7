shader "UI/Default(RGB+A)"
stage transparent
texture _MainTex
texture _AlphaTex
colour _Color 1 1 1 1

pass
fragment
    // Black is how the toolkit asks for a greyed-out picture.
    vec4 fragment()
    {
        vec4 texel = texture(_MainTex, uv);
        vec3 rgb = colour.r + colour.g + colour.b < 0.001 ? grey(texel.rgb) : texel.rgb * colour.rgb;
        return vec4(rgb, texel.a * colour.a * splitAlpha(_AlphaTex, uv));
    }
