/*
 * Holds the word lists that the generator's Pick indexes with a number made from the seed, taken
 * modulo the length of the list. A roll of 0 to 99 chooses the list for the stem, then further
 * rolls may join on more words, cut or scramble them. Position and length are therefore part of
 * the result: replacing a word in place alters only the names that draw it, while adding or
 * removing one changes the divisor for the whole list. A list must keep at least one entry, since
 * the remainder by zero throws.
 */
namespace Teefolk.Game;

// A word that is listed twice is picked twice as often. Changing a list renames every leaderboard rival.
public static partial class NameGenerator
{
    /// <summary>
    /// Stem draws here for categories 25 to 39. A name that is still three characters or shorter
    /// after decorating and cutting gets a common word from Untidy, so "Bo" can become "BoPutt" but
    /// does not come out alone.
    /// </summary>
    private static readonly string[] GuyNames =
    [
        "AJ", "Aaron", "Abe", "Adam", "Al", "Alan", "Andy", "Archie", "Arlo", "Art", "Austin", "Axel", "Barry", "Beau", "Ben",
        "Benny", "Bert", "Billy", "Blake", "Bo", "Bob", "Bobby", "Brad", "Brett", "Brian", "Bruce", "Bud", "Cal", "Caleb",
        "Carl", "Chad", "Charlie", "Chase", "Chip", "Chris", "Chuck", "CJ", "Clark", "Clay", "Cody", "Cole", "Connor", "Craig",
        "Dale", "Dan", "Danny", "Dave", "Dean", "Derek", "Dev", "DJ", "Dom", "Doug", "Drew", "Dylan", "Earl", "Ed", "Eddie",
        "Eli", "Eric", "Ethan", "Evan", "Felix", "Finn", "Fred", "Gabe", "Gary", "Gene", "George", "Glen", "Gordy", "Grant",
        "Greg", "Gus", "Hal", "Harry", "Henry", "Hugh", "Hugo", "Ian", "Isaac", "Ivan", "Jack", "Jake", "James", "Jason", "Jay",
        "Jeff", "Jerry", "Jesse", "Jim", "Jimmy", "JJ", "Joe", "Joel", "Joey", "John", "Jon", "JP", "Jude", "Karl", "Keith",
        "Ken", "Kev", "Kirk", "Kurt", "Kyle", "Lance", "Larry", "Lee", "Liam", "Lou", "Luke", "Mac", "Mark", "Marty", "Matt",
        "Max", "Mike", "Miles", "Milo", "Mitch", "Ned", "Neil", "Nick", "Noah", "Ollie", "Oscar", "Otis", "Owen", "Pat", "Paul",
        "Pete", "Ralph", "Ray", "Reid", "Rex", "Rick", "Rob", "Ron", "Ross", "Roy", "Russ", "Ryan", "Sam", "Sean", "Seth",
        "Sid", "Stan", "Steve", "Ted", "Theo", "Tim", "TJ", "Toby", "Todd", "Tony", "Ty", "Vic", "Wade", "Will", "Zack", "AJ",
        "Adam", "Archie", "Axel", "Benny", "Bo", "Brett", "Cal", "Charlie", "Chuck", "Cody", "Dale", "Dean", "Dom", "Earl",
        "Eric", "Finn", "Gene", "Grant", "Harry", "Ian", "Jack", "Jay", "Jim", "Joel", "JP", "Ken", "Kyle", "Liam", "Mark",
        "Mike", "Ned", "Ollie", "Pat", "Ray", "Rob", "Russ", "Seth", "Ted", "Toby", "Vic",
    ];

    /// <summary>
    /// Stem draws here for categories 40 to 49, ten rolls against the fifteen of GuyNames, so
    /// moving a name between the two lists also changes its odds. The leading capital does not
    /// last: GetRandomName sets the first letter by the seed, upper case for an even whole number
    /// and lower case otherwise.
    /// </summary>
    private static readonly string[] GirlNames =
    [
        "Abby", "Ada", "Addie", "Alice", "Allie", "Amy", "Anna", "Annie", "April", "Ash", "Ava", "Bea", "Becca", "Bella",
        "Beth", "Bonnie", "Bree", "Brooke", "Callie", "Cara", "Carly", "Carol", "Cat", "Chloe", "Cindy", "Clara", "Cleo",
        "Cora", "Daisy", "Dana", "Dawn", "Deb", "Dee", "Demi", "Dot", "Ella", "Ellie", "Elsie", "Em", "Emily", "Emma", "Erin",
        "Eva", "Eve", "Faith", "Fern", "Fiona", "Flo", "Fran", "Gabby", "Gail", "Gemma", "Gina", "Grace", "Gwen", "Hannah",
        "Hazel", "Heidi", "Holly", "Hope", "Iris", "Ivy", "Izzy", "Jade", "Jane", "Jen", "Jenny", "Jess", "Jill", "Jo", "Josie",
        "Joy", "Julie", "June", "Katie", "Kay", "Kelly", "Kim", "Lacey", "Laura", "Leah", "Lexi", "Libby", "Lily", "Liv", "Liz",
        "Lola", "Lucy", "Lynn", "Maddie", "Mae", "Maggie", "Mary", "Maya", "Mel", "Mia", "Millie", "Molly", "Nat", "Nell",
        "Nina", "Nora", "Olive", "Paige", "Penny", "Pip", "Polly", "Poppy", "Rose", "Ruby", "Sally", "Sara", "Sophie", "Sue",
        "Tess", "Tina", "Val", "Wendy", "Zoe", "Abby", "Anna", "Bella", "Cara", "Cleo", "Demi", "Emily", "Fiona", "Gina",
        "Hope", "Jenny", "Julie", "Laura", "Liz", "Mary", "Nell", "Pip", "Sophie",
    ];

    /// <summary>
    /// The list with the widest reach: the stem for categories 50 to 69, a second word in Compound
    /// and Decorate, and the filler for short names in Untidy, so an edit here also touches names
    /// that start from other lists. Avoid words that CurseWordUtil.ResemblesSlur matches, because
    /// it applies no list of innocent words: "Enigma" would match, and a name containing it would
    /// be replaced by a "Guest" name.
    /// </summary>
    private static readonly string[] CommonWords =
    [
        "Ace", "Putt", "Birdie", "Eagle", "Bogey", "Par", "Chip", "Wedge", "Driver", "Caddy", "Divot", "Fore", "Slice", "Hook",
        "Mulligan", "Links", "Fairway", "Bunker", "Swing", "Iron", "Green", "Golfer", "Pro", "King", "Queen", "Duke", "Baron",
        "Boss", "Chief", "Captain", "Sir", "Lord", "Lady", "Prince", "Doc", "Coach", "Champ", "Hero", "Legend", "Rookie",
        "Wizard", "Ninja", "Pirate", "Ranger", "Scout", "Pilot", "Viking", "Red", "Blue", "Gold", "Pink", "Purple", "Teal",
        "Lime", "Amber", "Coral", "Jade", "Ruby", "Neon", "Fox", "Wolf", "Bear", "Hawk", "Tiger", "Panda", "Shark", "Cobra",
        "Otter", "Moose", "Duck", "Frog", "Yeti", "Dragon", "Fast", "Turbo", "Zoom", "Dash", "Rush", "Bolt", "Rapid", "Swift",
        "Sonic", "Rocket", "Jet", "Nitro", "Blitz", "Zippy", "Speedy", "Hyper", "Noob", "Clutch", "Combo", "Loot", "Lag",
        "Spawn", "Pixel", "Glitch", "Quest", "Level", "Bonus", "Crit", "Buff", "Gamer", "Player", "Lucky", "Happy", "Sneaky",
        "Sleepy", "Salty", "Spicy", "Fuzzy", "Cosmic", "Mighty", "Tiny", "Mega", "Ultra", "Super", "Wild", "Crazy", "Cool",
        "Funky", "Jolly", "Storm", "Blaze", "Frost", "Shadow", "Ghost", "Spark", "Comet", "Nova", "Star", "Sunny", "Cloud",
        "Thunder", "Echo", "Orbit", "Laser", "Taco", "Pizza", "Waffle", "Pickle", "Noodle", "Mango", "Cookie", "Donut", "Bean",
        "Nacho", "Peanut", "Muffin", "Pepper", "Banana", "Berry", "GG", "XD", "YT", "TV", "XX", "OP", "MVP", "VIP", "LOL", "ZZ",
        "007", "99", "123", "360", "777", "42", "2000", "101", "Zero", "Bounce", "Spin", "Roll", "Flag", "Trick", "Magic",
        "Smash", "Boom", "Wobble", "Doodle", "Ace", "Putt", "Birdie", "Eagle", "Bogey", "Par", "Chip", "Wedge", "Driver",
        "Caddy", "Divot", "Fore", "Slice", "Hook", "Mulligan", "Links", "Fairway", "Bunker", "Swing", "Iron", "Green",
    ];

    /// <summary>
    /// GetRandomComboName joins one of these to a second part when its roll is 39 or less. Seed 10
    /// rolls 9 and passes; 35.9 becomes 35, and 35 % 43 picks "Mama". The entries in small letters
    /// show no word end when they follow another word, so "FoxitsMaster" is shortened to "Foxits",
    /// not to "Fox".
    /// </summary>
    private static readonly string[] ComboFirstParts =
    [
        "Mr", "Mrs", "Ms", "Dr", "Big", "Lil", "Alpha", "Omega", "The", "Sir", "Lady", "Capt", "Mega", "Mini", "Super", "Ultra",
        "Epic", "Real", "Just", "Top", "Old", "Young", "Mad", "Lazy", "Cool", "Dark", "Fire", "Ice", "Sky", "Golf", "Putt",
        "Tee", "Uncle", "Aunt", "Papa", "Mama", "Prof", "Agent", "xx", "ii", "oo", "its", "im",
    ];

    /// <summary>
    /// Each entry starts with a capital so that FitAtWordEnd can find the join. An inner capital
    /// counts too: "UncleIsBack" has 11 letters and is cut to "UncleIs" for a limit of 10. With 25
    /// entries seed 10 picks 57 % 25 = 7, "Star"; a 26th entry would make that 57 % 26 = 5,
    /// "Queen".
    /// </summary>
    private static readonly string[] ComboSecondParts =
    [
        "Pro", "Master", "King", "Noob", "IsBack", "Queen", "Boss", "Star", "Shot", "Man", "Girl", "Kid", "Dude", "Wins",
        "Plays", "Fan", "Hero", "Ace", "Chief", "Champ", "Wiz", "Bro", "Pal", "Rules", "Time",
    ];

    /// <summary>
    /// Used as the stem for categories 70 to 72 and as a suffix by Decorate. A blank is a word end,
    /// and the cut start is trimmed: "Cobblers FC", 11 characters long, becomes "Cobblers" for a
    /// limit of 10.
    /// </summary>
    private static readonly string[] TeamNames =
    [
        "Acorns", "Anvils", "Bay Owls", "Beacons", "Bellhops", "Blue Yaks", "Bobbins", "Brambles", "Buoys", "Cinders",
        "Cobblers FC", "Cog City", "Conkers", "Corks", "Dewdrops", "Dune Cats", "Dust Hens", "Elk Town", "Fern Utd", "Fiddlers",
        "Fog Horns", "Gale Utd", "Geysers", "Glow Bugs", "Gold Eels", "Gourds", "Gusts", "Hay Kings", "Ice Newts", "Inkwells",
        "Kelp City", "Kettles", "Kiln FC", "Lanterns", "Limpets", "Mallets", "Marmots", "Mill Moths", "Moss Utd", "Mud Larks",
        "Narwhals", "Oak Rovers", "Paddles", "Pebbles", "Pine FC", "Plovers", "Puddles", "Quills", "Red Voles", "Reef Utd",
        "Rivets", "Salt Crabs", "Sea Yaks", "Shovels", "Sky Toads", "Snow Gnus", "Sprockets", "Sun Moles", "Thimbles",
        "Tide FC", "Tin Larks", "Trowels", "Turnips", "Vale City", "Whelks", "Acorns", "Blue Yaks", "Cobblers FC", "Dune Cats",
        "Fog Horns", "Gourds", "Kelp City", "Mallets", "Narwhals", "Plovers", "Rivets", "Snow Gnus", "Tin Larks",
    ];

    /// <summary>
    /// Used as the stem for categories 73 to 75 and as a suffix by Decorate, which scales the seed
    /// first so that stem and suffix are separate picks. The capital marks where a suffix may be
    /// dropped: "CharlieOtter" shortens to "Charlie" for a limit of 10.
    /// </summary>
    private static readonly string[] AnimalWords =
    [
        "Ant", "Badger", "Bat", "Bear", "Beaver", "Bee", "Bison", "Bunny", "Camel", "Cat", "Cheetah", "Cobra", "Crab", "Crane",
        "Crow", "Deer", "Dingo", "Dog", "Dolphin", "Dove", "Duck", "Eagle", "Elk", "Falcon", "Ferret", "Finch", "Fox", "Frog",
        "Gecko", "Goat", "Goose", "Hare", "Hawk", "Hippo", "Husky", "Koala", "Lemur", "Lion", "Llama", "Lynx", "Mole", "Moose",
        "Mouse", "Newt", "Orca", "Otter", "Owl", "Panda", "Parrot", "Penguin", "Pony", "Puffin", "Puma", "Raven", "Rhino",
        "Robin", "Seal", "Shark", "Sloth", "Swan", "Tiger", "Toad", "Turtle", "Walrus", "Whale", "Wolf", "Yak", "Zebra", "Red",
        "Blue", "Grey", "Gold", "Green", "Snow", "River", "Leaf", "Stone", "Forest", "Rain", "Moss", "Ocean", "Maple", "Sky",
        "Ant", "Bunny", "Deer", "Elk", "Goose", "Lion", "Otter", "Puma", "Tiger", "Zebra", "Leaf",
    ];

    /// <summary>
    /// Stem draws here for categories 76 to 79. Capitals in a row hide the join with a filler word:
    /// "USAMulligan" has 11 letters and no word end past the third, so for a limit of 10
    /// FitAtWordEnd returns null and GetRandomName draws again.
    /// </summary>
    private static readonly string[] PlaceNames =
    [
        "USA", "UK", "NYC", "LA", "ATL", "TX", "CA", "FL", "NZ", "OZ", "DC", "SF", "Alaska", "Athens", "Austin", "Bali",
        "Berlin", "Boston", "Brazil", "Cairo", "Canada", "Cape Town", "Chicago", "Chile", "Cuba", "Dallas", "Delhi", "Denver",
        "Dubai", "Dublin", "Egypt", "Fiji", "France", "Georgia", "Ghana", "Greece", "Hawaii", "Idaho", "India", "Iowa",
        "Ireland", "Italy", "Jakarta", "Jamaica", "Japan", "Kenya", "Korea", "Lagos", "Las Vegas", "Lima", "Lisbon", "London",
        "Madrid", "Maine", "Malta", "Mexico", "Miami", "Milan", "Nevada", "New York", "Norway", "Ohio", "Oregon", "Osaka",
        "Oslo", "Paris", "Peru", "Rio", "Rome", "San Diego", "Seattle", "Seoul", "Spain", "Sweden", "Sydney", "Texas", "Tokyo",
        "Toronto", "Utah", "Wales", "York", "USA", "UK", "NYC", "LA", "ATL", "TX", "CA", "FL", "NZ", "OZ", "DC", "SF",
    ];

    /// <summary>
    /// Read through GetRandomSymbolName, which returns the entry as it stands, without the cutting
    /// and case changes of a nickname. Seed 10 gives 91, and 91 % 49 = 42 picks "o_o".
    /// </summary>
    private static readonly string[] Symbols =
    [
        "$", "$$", "$$$", "€", "€€", "£", "££", "¥", "¢", "!", "!!", "!!!", "?", "??", "?!", "...", "--", "__", "~", "~~", "*",
        "**", "***", "#", "##", "+", "++", "==", "//", ":)", ":D", ":P", ";)", ":O", ":3", ":]", "=)", "=D", "^^", "^_^", "^.^",
        "-_-", "o_o", "O.o", "T_T", "x_x", "*_*", "B)", "(:",
    ];
}
