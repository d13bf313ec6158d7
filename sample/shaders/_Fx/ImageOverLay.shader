// Lays one camera's picture over another's. What a camera draws on a transparent texture is premultiplied.
shader "Hidden/ImageOverLay"
texture _MainTex
texture _BlendTex

pass
fragment
    vec4 fragment()
    {
        vec4 over = texture(_BlendTex, uv);
        return over + texture(_MainTex, uv) * (1.0 - over.a);
    }
