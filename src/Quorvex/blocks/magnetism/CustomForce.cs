/// <summary>A distance band of a magnet: bodies nearer than <see cref="requiredRange"/> get <see cref="targetForce"/>.</summary>
[Serializable]
public sealed class CustomForce
{
    public float requiredRange;

    public float targetForce;

    public CustomForce()
    {
    }

    public CustomForce(float requiredRange, float targetForce)
    {
        this.requiredRange = requiredRange;
        this.targetForce = targetForce;
    }
}
