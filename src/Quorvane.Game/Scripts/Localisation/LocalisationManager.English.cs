/*
 * Supplies the English wording of the game as one array in which a text's position is its key. The
 * Dutch and French tables in the same partial class follow the same numbering, so a screen can
 * hold one index and get the matching text in whichever language is current. Screens take a string
 * array from LocalisationManager and index it with names from TextIndex, then finish the text
 * themselves: the loading and claim captions are upper-cased, and the time-away line is glued
 * together from several entries. A change in the order or number of entries here therefore has to
 * be made in the other tables and in the index names too.
 */
namespace Quorvane.Game;

partial class LocalisationManager
{
    /// <summary>
    /// Position alone decides which text is found; the trailing numbers are comments that nothing
    /// checks. Inserting or removing an entry shifts all later ones, so even the "Reserved" slots
    /// (20, 21, 177, 178) hold their place, and a new text goes after 198 in each language, since
    /// an index past a table's end throws. Placeholder meaning varies by entry: in 64 {0} is the
    /// conveyer and {1} the level, while in 66 {0} is a count, so 3 and 2 give "Have 3 salespeople
    /// at Parking Lot 2". Fragments such as "and" and "minutes" carry no outer spaces because
    /// TimeAway adds them.
    /// </summary>
    private static readonly string[] English =
    [
        "Parts Quality", // 0
        "Improves quality, increases sell price", // 1
        "Worker Speed", // 2
        "Increases Speed of Workers", // 3
        "Conveyer Speed", // 4
        "Increases Speed of Conveyer Belt", // 5
        "Active Workers", // 6
        "Cars on the conveyer at the same time", // 7
        "Parking Spaces", // 8
        "Adds more parking spaces to sell cars", // 9
        "Salespeople", // 10
        "Adds more sales people to sell cars", // 11
        "Sales Speed", // 12
        "Increases Speed of Sales", // 13
        "Loading", // 14
        "Conveyer", // 15
        "Parking Lot", // 16
        "Settings", // 17
        "Music", // 18
        "SFX", // 19
        "Reserved", // 20
        "Reserved", // 21
        "Are you sure you would like to remove all data?", // 22
        "No", // 23
        "Yes", // 24
        "Premium Upgrades", // 25
        "Movement Speed", // 26
        "Increases walking speed of workers", // 27
        "Increased Multiplier", // 28
        "Adds percentage increase to overall multiplier", // 29
        "Lower Conveyer upgrade costs", // 30
        "Lowers all conveyer upgrade costs", // 31
        "Lower Parking upgrade costs", // 32
        "Lowers all parking upgrade costs", // 33
        "Longer Ad Reward", // 34
        "Ad rewards last longer", // 35
        "Better Sales Negotiation", // 36
        "Salespeople will be able to negotiate higher prices", // 37
        "Premium Store", // 38
        "Expires in", // 39
        "Remove Ads", // 40
        "Removes all video Advertisements", // 41
        "Manager Offer", // 42
        "Adds a manager to your garage, increasing maximum idle time", // 43
        "Starter Pack", // 44
        "Includes a heap of Rudiva Deduv, Upgrades and Boosters to kickstart your garage", // 45
        "Double Income", // 46
        "Doubles income that is generated from your conveyers and sales", // 47
        "Booster Pack", // 48
        "Includes many boosters to generate more money temporarily", // 49
        "Conveyer {0} Offer", // 50
        "An offer of goodies now you have unlocked Conveyer {0}", // 51
        "Offers", // 52
        "Rudiva Deduv", // 53
        "Time Skips", // 54
        "Boosts", // 55
        "All boosts last 5 minutes", // 56
        "hour", // 57
        "hours", // 58
        "day", // 59
        "days", // 60
        "Most Popular", // 61
        "Best Value", // 62
        "Missions", // 63
        "Upgrade Conveyer {0} to level {1}", // 64
        "Upgrade Conveyer Speed of Conveyer {0} to level {1}", // 65
        "Have {0} salespeople at Parking Lot {1}", // 66
        "Build Second Conveyer", // 67
        "Build Third Conveyer", // 68
        "Build Fourth Conveyer", // 69
        "Build Fifth Conveyer", // 70
        "Build Sixth Conveyer", // 71
        "Build Seventh Conveyer", // 72
        "Build Eighth Conveyer", // 73
        "Build Ninth Conveyer", // 74
        "Travel to", // 75
        "Travel", // 76
        "Springville", // 77
        "A modest start for any new up and coming business.", // 78
        "Rocky Hill", // 79
        "A bit more lively, great place to pass through to get some scenery.", // 80
        "London", // 81
        "From rags to riches, you’ve finally landed the big spot. Why not stop and relax with a cup of tea.", // 82
        "New York", // 83
        "It's showtime! Welcome to the big apple! But where’s the apple?", // 84
        "Paris", // 85
        "Sprinkling a bit of allure and oo-la-la onto your factory.", // 86
        "Tokyo", // 87
        "Adding a bit of Asian fusion. Enjoy the scenic views and stop for some delicious sushi.", // 88
        "Dubai", // 89
        "We've hit the jackpot! There's no end to the amount of luxury here.", // 90
        "The Moon", // 91
        "Earth seems kind of boring. Let's take a trip up into space!", // 92
        "Mars", // 93
        "Our ambitions are even further into space...", // 94
        "Planet Z", // 95
        "The end of the road, or is it? Your factory now spans the far corners of the universe. Time to go even further beyond!", // 96
        "Not unlocked", // 97
        "While you were away, your factory earnt...", // 98
        "Claim", // 99
        "You were gone for", // 100
        "and", // 101
        "minutes", // 102
        "Max", // 103
        "You can keep your factory open for 24 hours total with a manager", // 104
        "Buy\nManager", // 105
        "Continue", // 106
        "Conveyers", // 107
        "Purchase Conveyers to maximise efficiency and spread the workload", // 108
        "Built", // 109
        "Purchase", // 110
        "Marketing", // 111
        "Watch an ad to advertise your garage, resulting in double profits for a limited time!", // 112
        "Advertise your garage, resulting in double profits for a limited time!", // 113
        "USE 1 (OWN {0})", // 114
        "Rusted Body Chassis", // 115
        "A severely corroded frame barely holding the car together. Looks like it's been through a lot", // 116
        "Worn-out Brakes", // 117
        "These brakes have seen better days. They squeal and barely stop the car in time", // 118
        "Basic Suspension", // 119
        "A standard suspension system that offers minimal comfort and handling", // 120
        "Sluggish Transmission", // 121
        "Shifts are slow and clunky, making for a less than smooth drive", // 122
        "Bald Tyres", // 123
        "Tyres with little to no tread left, providing poor grip and handling", // 124
        "Basic Racing Chip", // 125
        "A simple chip that provides a slight performance boost but nothing special", // 126
        "Clunky Engine", // 127
        "An old engine that struggles to provide adequate power and efficiency", // 128
        "Underpowered Turbo", // 129
        "A small turbocharger that barely makes a difference in performance", // 130
        "Leaky NOS", // 131
        "Nitrous system with leaks, offering inconsistent and unreliable boosts", // 132
        "Reinforced Body Chassis", // 133
        "A stronger frame that improves the car's durability and safety", // 134
        "Responsive Brakes", // 135
        "Upgraded brakes that provide better stopping power and reliability", // 136
        "Enhanced Suspension", // 137
        "Improved suspension for a smoother ride and better handling", // 138
        "Smooth Transmission", // 139
        "A transmission that shifts gears seamlessly for a more enjoyable drive", // 140
        "All-Season Tyres", // 141
        "Tyres suitable for various weather conditions, offering decent grip and performance", // 142
        "Optimized Racing Chip", // 143
        "A finely tuned chip that provides a noticeable performance enhancement", // 144
        "Powerful Brakes", // 145
        "Premium brakes that offer exceptional stopping power and precision", // 146
        "High-Performance Turbo", // 147
        "A turbocharger that greatly enhances acceleration and overall performance", // 148
        "High-Pressure NOS", // 149
        "A well-maintained nitrous system that provides powerful and reliable boosts", // 150
        "Premium Tyres", // 151
        "Tyres suitable for all weather conditions and roads, offering perfect grip and performance", // 152
        "Streamlined Body Chassis", // 153
        "A sleek, aerodynamic frame that reduces drag and improves speed", // 154
        "Pristine Engine", // 155
        "An exceptional engine built for any racer offering perfect power and performance", // 156
        "Add an extra worker to Conveyer {0}", // 157
        "Garage Closed! Come back to your garage to claim your income", // 158
        "Your Garage needs you! Come back to collect your income and do some upgrades", // 159
        "Advertising", // 160
        "Active Boosts", // 161
        "Current Boost:", // 162
        "Boost Item", // 163
        "Marketing Multiplier", // 164
        "Add {0} extra active workers to Conveyer {1}", // 165
        "Upgrade Worker Speed of Conveyer {0} to level {1}", // 166
        "Add {0} Parking Spaces to Parking Lot {1}", // 167
        "Upgrade Sales Speed of Parking Lot {0} to level {1}", // 168
        "Add an extra salesperson to Parking Lot {0}", // 169
        "Add an extra active worker to Conveyer {0}", // 170
        "Add an extra Parking Space to Parking Lot {0}", // 171
        "Delete Progress", // 172
        "Delete", // 173
        "Have all workers active on Conveyer {0}", // 174
        "Have all salespeople on Parking Lot {0}", // 175
        "Have all Parking Spaces on Parking Lot {0}", // 176
        "Reserved", // 177
        "Reserved", // 178
        "Payout", // 179
        "Time To Sell", // 180
        "Upgrade", // 181
        "Boost", // 182
        "Time Skip", // 183
        "Removes all ads", // 184
        "Manager increasing idle time to 24 hours", // 185
        "Doubles all income", // 186
        "In order to keep this game free, we require advertisements to be available. Please adjust your consent settings in order to keep this game functional.", // 187
        "Understood", // 188
        "Ultimate Boost", // 189
        "Cash Injection", // 190
        "Faster Conveyer", // 191
        "Instant Workers", // 192
        "Instant Sales", // 193
        "Watch an ad to receive..", // 194
        "We hope you are enjoying our game!", // 195
        "Please consider giving us a 5 star review?", // 196
        "Of course!", // 197
        "Generate {0} Cash", // 198
    ];
}
