#version 330
// The picture with its blur amount from the depth in alpha: 0 at the focus distance, 1 at the near and far planes and beyond.
in vec2 uv;
in vec2 screenUv;
uniform sampler2D _MainTex;
uniform sampler2D _CameraDepthTexture;
uniform vec4 _CameraDepthTexture_ST;
uniform vec4 _DoFParams;
uniform vec4 _ProjectionParams;
out vec4 finalColor;

void main()
{
    vec4 c = texture(_MainTex, uv);
    float depth = texture(_CameraDepthTexture, screenUv * _CameraDepthTexture_ST.xy + _CameraDepthTexture_ST.zw).r;
    float near = _ProjectionParams.y;
    float far = _ProjectionParams.z;
    float z = 2.0 * near * far / (far + near - (depth * 2.0 - 1.0) * (far - near));
    float d = z - _DoFParams.x;
    float amount = d < 0.0 ? d / min(_DoFParams.z, -0.0001) : d / max(_DoFParams.w, 0.0001);
    finalColor = vec4(c.rgb, clamp(amount, 0.0, 1.0));
}
