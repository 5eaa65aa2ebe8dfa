using System.Security.Cryptography;

namespace Utils.Encryption;

/// <summary>
/// Lets a feedback decryptor end on a part of a block: the last bytes are filled with zeros to a whole block, and the result is
/// cut back to their length. Feedback mode turns each byte on its own, so the filling changes none of them.
/// </summary>
internal sealed class NoPaddingCryptoTransform(ICryptoTransform transform) : ICryptoTransform
{
    private readonly ICryptoTransform transform = Guard.NotNull(transform);

    public int InputBlockSize => transform.InputBlockSize;

    public int OutputBlockSize => transform.OutputBlockSize;

    public bool CanTransformMultipleBlocks => transform.CanTransformMultipleBlocks;

    public bool CanReuseTransform => transform.CanReuseTransform;

    public int TransformBlock(byte[] inputBuffer, int inputOffset, int inputCount, byte[] outputBuffer, int outputOffset) =>
        transform.TransformBlock(inputBuffer, inputOffset, inputCount, outputBuffer, outputOffset);

    public byte[] TransformFinalBlock(byte[] inputBuffer, int inputOffset, int inputCount)
    {
        if (inputCount % InputBlockSize == 0)
            return transform.TransformFinalBlock(inputBuffer, inputOffset, inputCount);

        var filled = new byte[(inputCount / InputBlockSize + 1) * InputBlockSize];
        Array.Copy(inputBuffer, inputOffset, filled, 0, inputCount);
        return transform.TransformFinalBlock(filled, 0, filled.Length)[..inputCount];
    }

    public void Dispose() => transform.Dispose();
}
