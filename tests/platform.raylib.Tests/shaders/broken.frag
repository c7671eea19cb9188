#version 330
// Compiles as it is; the keyword "_BREAK" makes it a syntax error.
out vec4 finalColor;

void main()
{
#ifdef _BREAK
    finalColor = vec4(1.0) +;
#else
    finalColor = vec4(1.0);
#endif
}
