using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.UI;

/// <summary>
/// Opens the address of the link tapped in its text. Only http and https addresses open, handed to the
/// system's opener as one argument; anything else is logged and ignored.
/// </summary>
public sealed class ClickableText : Component, IPointerClickHandler
{
    public Text? text;
    public List<LinkData> linkDatas = new();

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
        if (text != null) text.RaycastTarget = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (text == null || linkDatas.Count == 0) return;
        int index = text.FindLinkAt(eventData.Position);
        if (index < 0) return;
        var data = linkDatas.Find(d => d.ID == index);
        if (data == null) return;
        if (!DesktopDevice.IsWebLink(data.link))
        {
            Log.Warning($"Ignored a link that is not http or https: {data.link}");
            return;
        }
        Engine.Device.OpenUrl(data.link);
    }
}
