using Platform.Engine;

namespace Trn.Ost;

/// <summary>What the previews do alike to the instances they show: the pass they draw with and the animator set-up.</summary>
internal static class PreviewInstances
{
    /// <summary>The material's "ForwardLit" pass, or pass 0 when it has none.</summary>
    public static int PassOf(Material material) => Math.Max(material.FindPass(PreviewShaderProperties.ForwardLitPass), 0);

    /// <summary>
    /// Makes the animator run on unscaled time and always animate, sets the trigger (or, with none and
    /// <paramref name="randomStart"/>, plays the current state from a random point) and advances it by 0.
    /// </summary>
    public static void PrepareAnimator(Animator animator, string trigger, bool randomStart)
    {
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.cullingMode = AnimatorCullingMode.AlwaysAnimate;
        if (!string.IsNullOrEmpty(trigger))
        {
            animator.SetTrigger(trigger);
        }
        else if (randomStart)
        {
            animator.Play(0, 0, PreviewRandom.Range(0f, 1f));
        }

        animator.Update(0f);
    }
}
