/*
 * Turns a compact text table of currency rates into the JSON array that
 * RemoteConfigSettingProvider passes on as a local default. Json joins what Entries yields, and
 * builds the text anew on each read. A rate is units per dollar, so a local price is divided by
 * it: 1475.5 JPY at 147.55 is 10 dollars.
 */
namespace Vuvizivavu.Settings;

/// <summary>Approximate exchange rates, used until remote config supplies current ones.</summary>
internal static class ExchangeRates
{
    /// <summary>Units of each currency for one US dollar, ascending.</summary>
    private const string Table = """
        KWD=0.306 BHD=0.376 OMR=0.384 JOD=0.709 XDR=0.73 FKP=0.74 GBP=0.74 GGP=0.74 GIP=0.74 IMP=0.74 JEP=0.74
        SHP=0.74 CHF=0.8 KYD=0.833 EUR=0.854 USD=1.0 BMD=1.0 BSD=1.0 PAB=1.0 BND=1.28 SGD=1.28 CAD=1.38 AUD=1.52
        KID=1.52 TVD=1.52 BAM=1.67 BGN=1.67 AZN=1.7 NZD=1.7 ANG=1.79 AWG=1.79 XCG=1.79 BBD=2.0 BZD=2.0 FJD=2.25
        TOP=2.37 GEL=2.69 XCD=2.7 WST=2.71 TND=2.9 BYN=3.1 ILS=3.34 TMT=3.5 PEN=3.52 PLN=3.63 QAR=3.64 AED=3.67
        SAR=3.75 PGK=4.18 MYR=4.22 RON=4.33 LYD=5.41 BRL=5.42 DKK=6.37 FOK=6.37 HRK=6.43 TTD=6.77 BOB=6.91 CNY=7.13
        GTQ=7.66 HKD=7.79 MOP=8.03 SBD=8.25 MAD=9.01 SEK=9.39 TJS=9.47 NOK=9.99 GHS=12.2 BWP=13.9 SCR=14.6 ERN=15.0
        MVR=15.4 MDL=16.6 LSL=17.6 NAD=17.6 SZL=17.6 ZAR=17.6 MXN=18.6 CZK=20.8 STN=20.9 SLE=23.3 ZMW=23.8 CUP=24.0
        HNL=26.2 ZWL=26.7 TWD=30.5 THB=32.1 NIO=36.7 SRD=38.7 UYU=40.0 MRU=40.1 TRY=41.2 UAH=41.3 MUR=46.0 EGP=48.5
        MKD=52.7 PHP=56.8 DOP=63.0 MZN=63.7 AFN=68.6 GMD=72.8 RUB=81.5 ALL=83.1 KGS=87.4 BTN=88.1 INR=88.1 CVE=94.1
        RSD=100.2 XPF=101.9 VUV=119.6 BDT=121.6 ISK=122.3 KES=129.2 DZD=129.8 HTG=130.8 NPR=141.0 ETB=141.9
        JPY=147.55 VES=152.0 JMD=160.1 DJF=177.72 LRD=200.6 GYD=209.2 YER=240.1 PKR=283.5 LKR=301.8 HUF=335.6
        AMD=382.4 KMF=420.1 CRC=505.3 KZT=537.8 SDG=544.2 XAF=560.2 XOF=560.2 SOS=571.4 AOA=918.5 CLP=967.3
        IQD=1310.0 ARS=1365.0 KRW=1388.0 RWF=1449.0 NGN=1523.0 MWK=1741.0 MMK=2100.0 TZS=2491.0 CDF=2874.0
        BIF=2981.0 UGX=3516.0 MNT=3593.0 COP=3978.0 KHR=4009.0 MGA=4436.0 SSP=4698.0 PYG=7243.0 GNF=8681.0
        UZS=12420.0 SYP=12930.0 IDR=16420.0 LAK=21690.0 SLL=23300.0 VND=26310.0 IRR=42092.57 LBP=89500.0
        """;

    /// <summary>The local default of "exchange_rate_config".</summary>
    public static string Json => $"[{string.Join(", ", Entries())}]";

    /// <summary>
    /// Each entry is cut by position: a code of exactly three letters, one separator, then the
    /// rate, so KWD=0.306 becomes {"currency": "KWD", "rate": 0.306}. The rate is copied as
    /// unquoted text, so it must be written as a JSON number, and the device's culture can't alter
    /// its decimal point. Splitting on spaces and both line-break characters, with empty pieces
    /// dropped, lets the table be wrapped anywhere between entries.
    /// </summary>
    private static IEnumerable<string> Entries() =>
        from entry in Table.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
        select $$"""{"currency": "{{entry[..3]}}", "rate": {{entry[4..]}}}""";
}
