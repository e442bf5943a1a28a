/*
 * Holds the names from which RandomExtensions draws a random person or town. Each list is one
 * block of text that Split turns into an array once, when the class is initialised. A draw picks
 * an index over the array's whole length, so names can be added or removed without changing a
 * count elsewhere, and a name that is repeated comes up more often. The arrays are shared:
 * readonly guards the reference alone, and a changed element stays changed for all later draws.
 */
namespace OM.Tevra.Utilities;

/// <summary>Names for made-up players and places.</summary>
static class NameLists
{
    /// <summary>The first two come again at the end, which makes them twice as common.</summary>
    public static readonly string[] Men = Split("""
        Adam, Ben, Abel, Alban, Amir, Anton, Arlo, Arne, Basil, Boris, Bruno, Caleb, Casper, Cedric, Colin, Cyrus,
        Damian, Dario, Dexter, Diego, Edgar, Elias, Emil, Enzo, Ezra, Fabian, Felix, Finn, Gideon, Goran, Gustav,
        Hamza, Hector, Hugo, Idris, Igor, Ivan, Jasper, Joel, Jonas, Kenji, Kofi, Lars, Leon, Linus, Luca, Magnus,
        Marek, Mateo, Milo, Nestor, Nils, Noah, Omar, Oscar, Otto, Pablo, Pavel, Quentin, Rafael, Ravi, Robin, Rufus,
        Samir, Silas, Stefan, Tariq, Theo, Tobias, Umar, Victor, Walter, Xavier, Yusuf, Zoltan, Adam, Ben
        """);

    /// <summary>
    /// "Robin" stands here and among the men, so a drawn name does not always tell which list it
    /// came from.
    /// </summary>
    public static readonly string[] Women = Split("""
        Ada, Adele, Agnes, Aisha, Alba, Alice, Alma, Amara, Amelia, Anika, Astrid, Aurora,
        Beatrix, Bella, Bianca, Birgit, Bonnie, Brenda, Bridget, Camille, Carla, Carmen, Celia, Chiara,
        Clara, Cleo, Cora, Dagny, Daisy, Dalia, Daphne, Delia, Dina, Dora, Edith, Elena,
        Elif, Elsa, Emma, Erin, Esme, Esther, Eva, Farah, Fatima, Fern, Fiona, Flora,
        Freya, Frida, Gemma, Gilda, Gloria, Grace, Greta, Gwen, Hana, Harriet, Hazel, Heidi,
        Helga, Hilda, Ida, Ilse, Imani, Ines, Ingrid, Irene, Iris, Isla, Jade, Jana,
        Joy, Judith, Julia, June, Kaia, Karin, Keiko, Kira, Lara, Leila, Lena, Lidia,
        Lily, Lotte, Lucia, Mabel, Maeve, Mara, Marta, Maya, Mei, Mina, Miriam, Nadia,
        Naomi, Nell, Nina, Nora, Odette, Olga, Olive, Opal, Paula, Pearl, Petra, Phoebe,
        Priya, Rhea, Rita, Robin, Rosa, Ruby, Ruth, Sabine, Sana, Selma, Signe, Sofia,
        Stella, Talia, Tessa, Thea, Tilda, Una, Ursula, Vera, Viola, Vivian, Wanda, Wilma,
        Xenia, Yara, Yasmin, Yuki, Yvonne, Zara, Zita, Zoe
        """);

    /// <summary>
    /// Commas alone part the entries, so a name may contain blanks: "Kingfisher Quay" is one town.
    /// The "New" and "Old" entries are written out in full; no prefix is added when a town is
    /// drawn.
    /// </summary>
    public static readonly string[] Towns = Split("""
        New Alderby, New Ashmere, New Barrowick, New Birchholt, New Brackenford, New Caldmoor, New Cinderby,
        New Dunhollow, New Eastmarch, New Elmswick, New Fallowby, New Fernmouth, New Gorsewell, New Harrowmere,
        New Ivystead, New Kelderby, New Larkmoor, New Marlwick, New Nettlecombe, New Oakhythe, New Pellham,
        Old Amberley, Old Bramblewick, Old Coldbrook, Old Dovermere, Old Emberton, Old Foxhythe, Old Glenwick,
        Old Heronby, Old Inglemoor, Old Juniper, Old Kestrelby, Old Lindenmere, Old Mossgate, Old Northwold,
        Old Otterwick, Old Pinestead, Old Quarrymoor, Old Rookhaven, Old Saltmere, Old Thornwell, Old Umberby,
        Acornfield, Applemere, Aspenreach, Badgerholt, Barleymoor, Beaconwick, Bellhythe, Blackfen, Bluewater Cross,
        Briarstead, Candlemere, Cedarwold, Chalkhaven, Cloverwick, Copperfen, Cranemoor, Dapplebrook, Dawnstead,
        Deepwillow, Driftmere, Duskhollow, Eaglewold, Elderhythe, Fairwillow, Featherby, Flintmere, Frostwick,
        Gannet Bay, Goldenfen, Greyhythe, Hazelreach, Hearthby, Highmallow, Honeywold, Ironmere, Jackdaw Hill,
        Kettlewold, Kingfisher Quay, Lanternby, Littlemarsh, Longbarrow, Maplereach, Meadowick, Millhollow, Mistlefen,
        Moonwell, Nutwold, Orchard End, Owlstead, Pebblehythe, Plumwick, Poppymoor, Quillby, Rainmere, Ravenfen,
        Reedhollow, Rowanreach, Sagebrook, Silverhythe, Sparrowick, Starling Green, Stonemallow, Sunderfen,
        Tansymoor, Thistlewold, Tidewick, Underbough, Violet Falls, Wheatmere, Whistleby, Willowreach, Wintermoor,
        Wrenhollow, Yarrowby, Yewstead, Zephyr Point,
        Bergen, Cairo, Kyoto, Lima, Lisbon, Nairobi, Oslo, Quito
        """);

    /// <summary>
    /// Trimming removes the line breaks and indents of the text blocks: "Cyrus,", a line break and
    /// "Damian" give "Cyrus" and "Damian". Each line but the last must therefore end in a comma, or
    /// two names would merge into one entry. A comma after the last name would add an empty one.
    /// </summary>
    static string[] Split(string names) => names.Split(',', StringSplitOptions.TrimEntries);
}
