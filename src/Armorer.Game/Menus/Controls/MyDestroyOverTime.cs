using System.Collections;
using Armorer.Engine;

namespace Armorer.Game.Menus;

/// <summary>Hides its object a while after it is shown (a toast, a hint).</summary>
public sealed class MyDestroyOverTime : Behaviour
{
    internal float m_TimeOut = 3f;

    protected override void OnEnable() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(m_TimeOut);
        GameObject.SetActive(false);
    }
}
