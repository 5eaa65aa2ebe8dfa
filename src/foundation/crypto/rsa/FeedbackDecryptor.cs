using System.Security.Cryptography;

namespace Utils.Encryption;

/// <summary>
/// Feedback-mode decryption with whole-block feedback, for a cipher whose platform offers only its encryption of single blocks:
/// each plain block is the cipher block XOR the encryption of the cipher block before it (the vector before the first).
/// The last block may be short. The cipher's key is read at each block, so the cipher must live as long as this.
/// </summary>
internal sealed class FeedbackDecryptor : ICryptoTransform
{
    private readonly SymmetricAlgorithm cipher;
    private readonly byte[] register, keyStream;

    public FeedbackDecryptor(SymmetricAlgorithm cipher)
    {
        this.cipher = Guard.NotNull(cipher);
        register = cipher.IV;
        keyStream = new byte[register.Length];
    }

    public int InputBlockSize => register.Length;

    public int OutputBlockSize => register.Length;

    public bool CanTransformMultipleBlocks => true;

    public bool CanReuseTransform => false;

    public int TransformBlock(byte[] inputBuffer, int inputOffset, int inputCount, byte[] outputBuffer, int outputOffset)
    {
        for (var done = 0; done < inputCount; done += register.Length)
            Decrypt(inputBuffer.AsSpan(inputOffset + done, Math.Min(register.Length, inputCount - done)), outputBuffer.AsSpan(outputOffset + done));
        return inputCount;
    }

    public byte[] TransformFinalBlock(byte[] inputBuffer, int inputOffset, int inputCount)
    {
        var plain = new byte[inputCount];
        TransformBlock(inputBuffer, inputOffset, inputCount, plain, 0);
        return plain;
    }

    public void Dispose() => CryptographicOperations.ZeroMemory(keyStream);

    private void Decrypt(ReadOnlySpan<byte> block, Span<byte> plain)
    {
        cipher.EncryptEcb(register, keyStream, PaddingMode.None);
        for (var i = 0; i < block.Length; i++)
        {
            var cipherByte = block[i];
            plain[i] = (byte)(cipherByte ^ keyStream[i]);
            register[i] = cipherByte;
        }
    }
}
