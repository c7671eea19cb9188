#version 330
// One full-screen pass applying every visible effect: each effect's keyword turns its part on.
in vec2 uv;
in vec2 screenUv;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Time;
uniform sampler2D _BloomTexture;
uniform vec4 _BloomTexture_ST;
uniform float _BloomScale;
uniform sampler2D _BlurTexture;
uniform vec4 _BlurTexture_ST;
uniform float _ChromaticAberration;
uniform sampler2D _ColorCorrectionTex;
uniform sampler2D _DoFBlurTexture;
uniform vec4 _DoFBlurTexture_ST;
uniform vec4 _Desaturation;
uniform sampler2D _DistortionTex;
uniform float _DistortionFactor;
uniform sampler2D _MotionBlurVelocityTex;
uniform float _MotionBlurScale;
uniform vec4 _RadialBlurCenterAndSpread;
uniform float _SineDistortionSpeed;
uniform vec4 _SineDistortionParams;
uniform vec4 _VignetteColor;
out vec4 finalColor;

vec2 cell(vec2 p, vec4 st)
{
    return p * st.xy + st.zw;
}

float luma(vec3 c)
{
    return dot(c, vec3(0.299, 0.587, 0.114));
}

void main()
{
    vec2 p = screenUv;
#ifdef SINEWAVE_DISTORTION_ENABLED
    float phase = _Time.y * _SineDistortionSpeed;
    p += vec2(sin(p.y * _SineDistortionParams.w + phase) * _SineDistortionParams.x, sin(p.x * _SineDistortionParams.z + phase) * _SineDistortionParams.y);
#endif
#ifdef DISTORTION_ENABLED
    p += (texture(_DistortionTex, p).rg - vec2(0.5019608)) * 2.0 * _DistortionFactor;
#endif
    ivec2 size = textureSize(_MainTex, 0);
    vec2 texel = 1.0 / vec2(size);
    vec2 at = cell(p, _MainTex_ST);
    vec4 c = texture(_MainTex, at);
#ifdef ANTIALIASING_ENABLED
    // Blends along edges found from the four neighbours' brightness; the neighbours are whole texels, read unfiltered, and
    // are what the blend mixes in: the two along the edge by how well each axis follows it.
    ivec2 centre = ivec2(at * vec2(size));
    ivec2 last = size - ivec2(1);
    vec3 n = texelFetch(_MainTex, clamp(centre + ivec2(0, 1), ivec2(0), last), 0).rgb;
    vec3 s = texelFetch(_MainTex, clamp(centre - ivec2(0, 1), ivec2(0), last), 0).rgb;
    vec3 e = texelFetch(_MainTex, clamp(centre + ivec2(1, 0), ivec2(0), last), 0).rgb;
    vec3 w = texelFetch(_MainTex, clamp(centre - ivec2(1, 0), ivec2(0), last), 0).rgb;
    vec2 along = vec2(luma(n) - luma(s), luma(w) - luma(e));
    float strength = length(along);
    vec2 axis = abs(along) / max(abs(along.x) + abs(along.y), 1e-5);
    vec3 smoothed = 0.25 * c.rgb + 0.375 * (axis.x * (e + w) + axis.y * (n + s));
    c.rgb = mix(c.rgb, smoothed, strength > 0.05 ? clamp(strength * 2.0, 0.0, 0.75) : 0.0);
#endif
#if defined(MOTION_BLUR_ENABLED) && !defined(MOTION_BLUR_AT_REST)
    // Six samples back along the velocity, stored as 0.5 + 4 × velocity.
    vec2 velocity = (texture(_MotionBlurVelocityTex, p).rg - vec2(0.5)) * 0.25 * _MotionBlurScale;
    vec3 smeared = c.rgb;
    for (int i = 1; i < 6; i++)
    {
        smeared += texture(_MainTex, at - velocity * (float(i) / 5.0) * _MainTex_ST.xy).rgb;
    }
    c.rgb = smeared / 6.0;
#endif
#ifdef CHROMATIC_ABERRATION_ENABLED
    vec2 fringe = (p - 0.5) * _ChromaticAberration * texel;
    c.r = texture(_MainTex, at + fringe).r;
    c.b = texture(_MainTex, at - fringe).b;
#endif
#ifdef RADIAL_BLUR_ENABLED
    vec2 toCentre = (p - _RadialBlurCenterAndSpread.xy) * _RadialBlurCenterAndSpread.z * texel;
    vec3 radial = c.rgb;
    for (int i = 1; i < 6; i++)
    {
        radial += texture(_MainTex, at + toCentre * float(i)).rgb;
    }
    c.rgb = radial / 6.0;
#endif
#if defined(DEPTH_OF_FIELD_ENABLED) || defined(DEPTH_OF_FIELD_DEBUG_ENABLED)
    vec4 dof = texture(_DoFBlurTexture, cell(p, _DoFBlurTexture_ST));
#ifdef DEPTH_OF_FIELD_DEBUG_ENABLED
    c.rgb = mix(vec3(0.0, 0.0, 1.0), vec3(1.0, 0.0, 0.0), dof.a);
#else
    c.rgb = mix(c.rgb, dof.rgb, dof.a);
#endif
#endif
#ifdef BLUR_ENABLED
    c.rgb = texture(_BlurTexture, cell(p, _BlurTexture_ST)).rgb;
#endif
#ifdef BLOOM_ENABLED
    c.rgb += texture(_BloomTexture, cell(p, _BloomTexture_ST)).rgb * _BloomScale;
#endif
#ifdef DESATURATION_ENABLED
    c.rgb = mix(vec3(dot(c.rgb, _Desaturation.rgb)), c.rgb, _Desaturation.w);
#endif
#ifdef COLOR_CORRECTION_ENABLED
    // The ramp's texel under each channel, unfiltered: its neighbours differ by less than a colour step.
    int rampWidth = textureSize(_ColorCorrectionTex, 0).x;
    ivec3 graded = clamp(ivec3(c.rgb * float(rampWidth)), ivec3(0), ivec3(rampWidth - 1));
    c.rgb = vec3(texelFetch(_ColorCorrectionTex, ivec2(graded.r, 0), 0).r, texelFetch(_ColorCorrectionTex, ivec2(graded.g, 0), 0).g,
        texelFetch(_ColorCorrectionTex, ivec2(graded.b, 0), 0).b);
#endif
#ifdef VIGNETTING_ENABLED
    vec2 fromCentre = (screenUv - 0.5) * 2.0;
    float corner = smoothstep(0.35, 1.6, dot(fromCentre, fromCentre));
    c.rgb *= vec3(1.0) - corner * _VignetteColor.rgb;
#endif
    finalColor = vec4(c.rgb, 1.0);
}
