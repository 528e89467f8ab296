using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Levels;

/// <summary>The arena selection screen: its view, the card template, the row the cards sit in and their colours.</summary>
public sealed class LevelSelectionViewRefs : Component
{
    public UIView? view;
    public Template? levelPreviewTemplate;
    public ScrollRect? levelsScrollRect;

    /// <summary>The row of cards inside the scroll view: the place holders are laid out in it, the cards stand over them.</summary>
    public Transform? cardsParent;

    /// <summary>The invisible place holder each card stands on in the row.</summary>
    public Template? levelPreviewLayoutCopyPrefab;

    public Vector4 currentLevelMainFrameColor;
    public Vector4 unlockedLevelMainFrameColor;
    public Vector4 lockedLevelMainFrameColor;
    public Vector4 unlockedLevelBackgroundFrameColor;
    public Vector4 lockedLevelBackgroundFrameColor;

    /// <summary>The cards, in arena order.</summary>
    public List<LevelPreviewRefs> levelsPreviews = new();

    /// <summary>The daily arena's card.</summary>
    public DailyLevelPreviewRefs? dailyLevelPreview;

    /// <summary>The groups of arenas a league still locks; empty while every arena is open.</summary>
    public List<SceneObject> lockedLevelsLeagueGroupViews = new();

    public bool inited;

    /// <summary>Makes every card's play button non-interactable until the next refresh in the lobby.</summary>
    public void LockPlayButtons()
    {
        foreach (var card in levelsPreviews)
            if (card.playBtn != null) card.playBtn.Interactable = false;
    }
}
