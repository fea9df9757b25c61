using Hitchyard.Engine;

namespace Hitchyard.Game;

public partial class GameControllerParking
{
    /// <summary>The guide chain's markers in driving order; the scene shows the first.</summary>
    public GameObject?[] arrayGobjFollowPathParticles = [];
    /// <summary>The index of the guide marker shown last.</summary>
    public int intFollowPathCounter;
    /// <summary>How many guide markers the chain has.</summary>
    public int intTotalFollowPoints;
    /// <summary>The direction arrow hint.</summary>
    public GameObject? gobjDirectionalArrow;
    /// <summary>The sound of the direction arrow hint.</summary>
    public AudioClip? soundDirectionalArrow;

    /// <summary>Shows the next guide marker; a passed last marker shows nothing.</summary>
    public void MethodFollowPathParticles()
    {
        intFollowPathCounter++;
        if (intFollowPathCounter == intTotalFollowPoints) return;
        if (intFollowPathCounter >= 0 && intFollowPathCounter < arrayGobjFollowPathParticles.Length)
            arrayGobjFollowPathParticles[intFollowPathCounter]?.SetActive(true);
    }

    /// <summary>Shows the direction arrow and sounds it half a second later.</summary>
    private void InvokingMethodEnableAnimatorOfShowDirectionArrow()
    {
        gobjDirectionalArrow?.SetActive(true);
        Invoke(nameof(InvokingMethodSoundDirectionalArrow), 0.5f);
    }

    private void InvokingMethodSoundDirectionalArrow()
    {
        var source = GetComponent<AudioSource>();
        if (source != null && soundDirectionalArrow != null) source.PlayOneShot(soundDirectionalArrow, 1f);
    }
}
