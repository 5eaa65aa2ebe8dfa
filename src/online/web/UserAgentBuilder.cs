/*
 * Builds the text of a User-Agent header from name and version pairs, in the order in which they
 * were added. AddProduct wraps each pair in a Product, whose constructor checks it against the
 * patterns, so a bad pair throws before the list grows. ToString joins the products with single
 * spaces and leaves the list as it was, so more can be added afterwards.
 */
using System.Text.RegularExpressions;

namespace NyroWeb;

/// <summary>Puts together a User-Agent value, such as "DaduvuIsland/1.0.0 NyroWeb/2.3.0".</summary>
public sealed partial class UserAgentBuilder
{
    private readonly List<Product> products = [];

    [GeneratedRegex(@"^[a-zA-Z]+$", RegexOptions.Singleline)]
    private static partial Regex ProductNameRegex { get; }

    [GeneratedRegex(@"^[\d]+\.[\d]+(\.[\d]+)?$", RegexOptions.Singleline)]
    private static partial Regex ProductVersionRegex { get; }

    /// <summary>
    /// Round brackets are not in the set, because ToString puts the text between a pair of them and
    /// one inside would end it early.
    /// </summary>
    [GeneratedRegex(@"^[a-zA-Z0-9\;\'\ :_,.+!\-\/]+$", RegexOptions.Singleline)]
    private static partial Regex ProductSystemInfoRegex { get; }

    public UserAgentBuilder AddProduct(string productName, string productVersion)
    {
        products.Add(new Product(productName, productVersion));
        return this;
    }

    public override string ToString() => string.Join(' ', products);

    /// <summary>One program or library in the list.</summary>
    public readonly struct Product
    {
        public Product(string productName, string productVersion, string? productSystemInfo = null)
        {
            ArgumentNullException.ThrowIfNull(productName);
            ArgumentNullException.ThrowIfNull(productVersion);
            if (productName is "")
                throw new ArgumentException("The product name cannot be empty.", nameof(productName));
            if (productVersion is "")
                throw new ArgumentException("The product version cannot be empty.", nameof(productVersion));
            if (!ProductNameRegex.IsMatch(productName))
                throw new ArgumentException("The product name contains invalid characters.", nameof(productName));
            if (!ProductVersionRegex.IsMatch(productVersion))
                throw new ArgumentException("The product version contains invalid characters.", nameof(productVersion));
            // Null and empty both mean that there is none, and ToString then leaves out the
            // brackets too.
            if (!string.IsNullOrEmpty(productSystemInfo) && !ProductSystemInfoRegex.IsMatch(productSystemInfo))
                throw new ArgumentException("The product system information contains invalid characters.", nameof(productSystemInfo));

            (ProductName, ProductVersion, ProductSystemInfo) = (productName, productVersion, productSystemInfo);
        }

        public string ProductName { get; }
        public string ProductVersion { get; }
        public string? ProductSystemInfo { get; }

        public override string ToString() =>
            $"{ProductName}/{ProductVersion}{(string.IsNullOrEmpty(ProductSystemInfo) ? "" : $"({ProductSystemInfo})")}";
    }
}
