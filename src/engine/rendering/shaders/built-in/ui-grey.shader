shader "UI/Default(grey)"
stage transparent
texture _MainTex
texture _AlphaTex
colour _Color 1 1 1 1

pass
fragment
    vec4 fragment()
    {
        vec4 texel = texture(_MainTex, uv) * colour;
        return vec4(grey(texel.rgb), texel.a * splitAlpha(_AlphaTex, uv));
    }
