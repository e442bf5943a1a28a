namespace Quenfold.Desktop.Windowing;

/// <summary>
/// How many frames ago the back buffer's picture was shown, counted as the renderer counts frames: each copy to the
/// window shows one, as each swap does. The window system counts only its swaps, so the age that it tells after a
/// swap is turned into frames here, by the frames shown at each of the swaps since that picture went to the window.
/// </summary>
sealed class BackBufferLedger
{
    /// <summary>As far back as a renderer could use a picture, and further.</summary>
    const int SwapsRemembered = 8;

    /// <summary>For each of the latest swaps, by its number modulo the length, the frames shown by then.</summary>
    readonly int[] shownAtSwap = new int[SwapsRemembered];

    int framesShown, swaps;

    /// <summary>1 if the back buffer holds the picture on screen, more for an older one, 0 for none known.</summary>
    public int Age { get; private set; }

    /// <summary>The back buffer was copied to the window, and still holds the picture shown.</summary>
    public void Copied()
    {
        framesShown++;
        Age = 1;
    }

    /// <summary>The back buffer was swapped with one that the window system says is so many swaps old.</summary>
    /// <param name="swapsOld">
    /// As the window system tells it: 1 if the new back buffer holds the picture just shown, 2 if the one shown at the
    /// swap before, and so on; 0 if it holds nothing, or the window system does not tell.
    /// </param>
    public void Swapped(int swapsOld)
    {
        framesShown++;
        swaps++;
        shownAtSwap[swaps % SwapsRemembered] = framesShown;

        // The new back buffer holds the picture that this swap, or one before it, showed.
        var swap = swaps - swapsOld + 1;
        var isKnown = swapsOld is > 0 and <= SwapsRemembered;
        Age = isKnown ? framesShown - shownAtSwap[swap % SwapsRemembered] + 1 : 0;
    }

    /// <summary>The back buffer was made anew for a new size, and holds nothing until a frame is shown.</summary>
    public void Resized() => Age = 0;
}
