// Puts back kept depths, each as the driver packs a 24-bit depth with its stencil: the depth in the upper 24 bits.
uniform usampler2D depths;

void main()
{
    // The depth buffer holds d / (2^24 - 1) and rounds what is written to the nearest step, so the nearest float to that fraction
    // gives d back. d / 2^24 is a float exactly, and lies below the fraction by less than one of its own steps and more than half of
    // one, so the nearest is the next float up. A division by 2^24 - 1 is not rounded so closely on every card.
    uint depth = texelFetch(depths, ivec2(gl_FragCoord.xy), 0).r >> 8u;
    gl_FragDepth = depth == 0u ? 0.0 : uintBitsToFloat(floatBitsToUint(float(depth) * (1.0 / 16777216.0)) + 1u);
}
