using System.Collections;

namespace Pebblix.Frame;

/// <summary>A wait of real seconds for a routine to yield. It counts from when it is first asked, and serves one wait.</summary>
public sealed class WaitForSecondsReal(float time) : IEnumerator
{
    private const float NotBegun = -1;

    private float m_WaitUntilTime = NotBegun;

    public float waitTime { get; set; } = time;

    public bool keepWaiting
    {
        get
        {
            if (m_WaitUntilTime < 0)
            {
                m_WaitUntilTime = Time.UnscaledElapsed + waitTime;
            }

            return Time.UnscaledElapsed < m_WaitUntilTime;
        }
    }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => keepWaiting;

    void IEnumerator.Reset() => m_WaitUntilTime = NotBegun;
}
