using System.Collections;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    // Passes that equip, put away or set up this controller's scroll abilities, counted while they run (they nest).
    // A pass stopped mid-wait never counts itself out, so each start-up begins a new count that older passes leave alone.
    [NonSerialized] int _scrollPasses;
    [NonSerialized] int _scrollPassEpoch;

    /// <summary>
    /// Whether this controller's scroll abilities are being equipped, put away or set up right now. A group switched
    /// meanwhile leaves the scroll abilities to that pass: equipping one switches its groups, whose set-up would
    /// otherwise put it away and equip it again without end.
    /// </summary>
    internal bool SettingUpScrollAbilities => _scrollPasses > 0;

    IEnumerator ScrollPass(IEnumerator body)
    {
        int epoch = _scrollPassEpoch;
        _scrollPasses++;
        yield return body;
        if (epoch == _scrollPassEpoch) _scrollPasses--;
    }

    void ForgetScrollPasses()
    {
        _scrollPassEpoch++;
        _scrollPasses = 0;
    }
}
