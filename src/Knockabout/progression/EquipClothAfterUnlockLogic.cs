using System.Collections.Generic;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Progression;

/// <summary>Puts every newly opened cloth on the player at once, and saves whenever the worn clothes change.</summary>
public sealed class EquipClothAfterUnlockLogic : Component
{
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoadData = null!;

    private readonly HashSet<string> _reported = new();

    protected override void OnEnable()
    {
        _shop.OnClothOpened += PutOnLastOpened;
        _characters.OnClothesIdsOnPlayerSet += Save;
    }

    protected override void OnDisable()
    {
        _shop.OnClothOpened -= PutOnLastOpened;
        _characters.OnClothesIdsOnPlayerSet -= Save;
    }

    /// <summary>An opened id the settings no longer hold (a stale record, a hero-path reward of an older build) is worn by no one.</summary>
    private void PutOnLastOpened()
    {
        if (_shop.openedClothes.Count == 0) return;
        var id = _shop.openedClothes[^1];
        var cloth = _characters.FindCloth(id);
        if (cloth == null)
        {
            if (_reported.Add(id)) Log.Error($"Cannot equip last opened cloth: no cloth \"{id}\" in the settings");
            return;
        }
        _characters.PutOnCloth(cloth);
    }

    private void Save() => _saveAndLoadData.TrySaveData();
}
