namespace Quorvane.Game;

partial class LocalisationManager
{
    // Dutch: one text per index of the English table, same placeholders and line breaks.
    private static readonly string[] Dutch =
    [
        "Onderdelenkwaliteit", // 0
        "Verbetert de kwaliteit en verhoogt de verkoopprijs", // 1
        "Werksnelheid", // 2
        "Verhoogt de snelheid van de arbeiders", // 3
        "Bandsnelheid", // 4
        "Verhoogt de snelheid van de lopende band", // 5
        "Actieve arbeiders", // 6
        "Auto's tegelijk op de lopende band", // 7
        "Parkeervakken", // 8
        "Voegt parkeervakken toe om auto's te verkopen", // 9
        "Verkopers", // 10
        "Voegt verkopers toe om auto's te verkopen", // 11
        "Verkoopsnelheid", // 12
        "Verhoogt de verkoopsnelheid", // 13
        "Laden", // 14
        "Lopende band", // 15
        "Parkeerterrein", // 16
        "Instellingen", // 17
        "Muziek", // 18
        "Effecten", // 19
        "Gereserveerd", // 20
        "Gereserveerd", // 21
        "Weet je zeker dat je alle gegevens wilt wissen?", // 22
        "Nee", // 23
        "Ja", // 24
        "Premiumupgrades", // 25
        "Loopsnelheid", // 26
        "Verhoogt de loopsnelheid van arbeiders", // 27
        "Hogere vermenigvuldiger", // 28
        "Verhoogt de totale vermenigvuldiger met een percentage", // 29
        "Goedkopere bandupgrades", // 30
        "Verlaagt de kosten van alle bandupgrades", // 31
        "Goedkopere parkeerupgrades", // 32
        "Verlaagt de kosten van alle parkeerupgrades", // 33
        "Langere advertentiebeloning", // 34
        "Advertentiebeloningen duren langer", // 35
        "Beter onderhandelen", // 36
        "Verkopers kunnen hogere prijzen bedingen", // 37
        "Premiumshop", // 38
        "Verloopt over", // 39
        "Geen advertenties", // 40
        "Verwijdert alle videoadvertenties", // 41
        "Manageraanbieding", // 42
        "Voegt een manager toe aan je garage en verlengt de maximale offlinetijd", // 43
        "Startpakket", // 44
        "Bevat een flinke berg Rudiva Deduv, upgrades en boosters voor een vliegende start van je garage", // 45
        "Dubbele inkomsten", // 46
        "Verdubbelt de inkomsten van je lopende banden en verkopen", // 47
        "Boosterpakket", // 48
        "Bevat veel boosters om tijdelijk meer geld te verdienen", // 49
        "Aanbieding lopende band {0}", // 50
        "Een aanbieding vol extraatjes, nu je lopende band {0} hebt vrijgespeeld", // 51
        "Aanbiedingen", // 52
        "Rudiva Deduv", // 53
        "Tijdsprongen", // 54
        "Boosters", // 55
        "Alle boosters duren 5 minuten", // 56
        "uur", // 57
        "uur", // 58
        "dag", // 59
        "dagen", // 60
        "Meest populair", // 61
        "Beste deal", // 62
        "Missies", // 63
        "Upgrade lopende band {0} naar niveau {1}", // 64
        "Upgrade de bandsnelheid van lopende band {0} naar niveau {1}", // 65
        "Neem {0} verkopers in dienst op parkeerterrein {1}", // 66
        "Bouw de tweede lopende band", // 67
        "Bouw de derde lopende band", // 68
        "Bouw de vierde lopende band", // 69
        "Bouw de vijfde lopende band", // 70
        "Bouw de zesde lopende band", // 71
        "Bouw de zevende lopende band", // 72
        "Bouw de achtste lopende band", // 73
        "Bouw de negende lopende band", // 74
        "Reis naar", // 75
        "Reizen", // 76
        "Springville", // 77
        "Een bescheiden begin voor elk nieuw, opkomend bedrijf.", // 78
        "Rocky Hill", // 79
        "Iets levendiger, een prima plek om even langs te gaan voor het mooie uitzicht.", // 80
        "Londen", // 81
        "Van krantenjongen tot miljonair: je hebt het eindelijk helemaal gemaakt. Waarom niet even ontspannen met een kopje thee?", // 82
        "New York", // 83
        "Het is showtime! Welkom in de Big Apple! Maar waar is die appel?", // 84
        "Parijs", // 85
        "Een vleugje charme en oh là là voor je fabriek.", // 86
        "Tokio", // 87
        "Een vleugje Aziatische fusion. Geniet van het uitzicht en neem even pauze voor heerlijke sushi.", // 88
        "Dubai", // 89
        "We hebben de jackpot gewonnen! Aan de luxe hier komt geen einde.", // 90
        "de Maan", // 91
        "De Aarde is eigenlijk best saai. Tijd voor een reisje de ruimte in!", // 92
        "Mars", // 93
        "Onze ambities reiken nog verder de ruimte in...", // 94
        "Planeet Z", // 95
        "Het einde van de weg, of toch niet? Je fabriek reikt nu tot in de verste uithoeken van het universum. Tijd om nog verder te gaan!", // 96
        "Niet vrijgespeeld", // 97
        "Terwijl je weg was, verdiende je fabriek...", // 98
        "Ophalen", // 99
        "Afwezig:", // 100
        "en", // 101
        "minuten", // 102
        "maximaal", // 103
        "Met een manager blijft je fabriek in totaal 24 uur open", // 104
        "Manager\ninhuren", // 105
        "Doorgaan", // 106
        "Lopende banden", // 107
        "Koop lopende banden om de efficiëntie te maximaliseren en het werk te verdelen", // 108
        "Gebouwd", // 109
        "Kopen", // 110
        "Marketing", // 111
        "Bekijk een advertentie om reclame te maken voor je garage en verdien een tijdje dubbele winst!", // 112
        "Maak reclame voor je garage en verdien een tijdje dubbele winst!", // 113
        "Gebruik 1 (van {0})", // 114
        "Roestig chassis", // 115
        "Een zwaar verroest frame dat de auto amper bij elkaar houdt. Die heeft heel wat meegemaakt", // 116
        "Versleten remmen", // 117
        "Deze remmen hebben betere tijden gekend. Ze piepen en stoppen de auto maar net op tijd", // 118
        "Eenvoudige vering", // 119
        "Een standaardvering met minimaal comfort en weggedrag", // 120
        "Trage versnellingsbak", // 121
        "Traag en stroef schakelen zorgt voor een allesbehalve soepele rit", // 122
        "Kale banden", // 123
        "Banden met nauwelijks profiel, met weinig grip en slecht weggedrag", // 124
        "Simpele racechip", // 125
        "Een eenvoudige chip die de prestaties een klein beetje verbetert, maar niets bijzonders", // 126
        "Rammelende motor", // 127
        "Een oude motor die moeite heeft om genoeg vermogen en efficiëntie te leveren", // 128
        "Zwakke turbo", // 129
        "Een kleine turbo die nauwelijks verschil maakt voor de prestaties", // 130
        "Lekkende NOS", // 131
        "Een lekkend lachgassysteem dat onregelmatig en onbetrouwbaar extra vermogen geeft", // 132
        "Versterkt chassis", // 133
        "Een steviger frame dat de duurzaamheid en veiligheid van de auto verbetert", // 134
        "Snel reagerende remmen", // 135
        "Verbeterde remmen met meer remkracht en betrouwbaarheid", // 136
        "Verbeterde vering", // 137
        "Een verbeterde vering voor een soepelere rit en beter weggedrag", // 138
        "Soepele versnellingsbak", // 139
        "Een versnellingsbak die naadloos schakelt voor een fijnere rit", // 140
        "Vierseizoenenbanden", // 141
        "Banden voor uiteenlopende weersomstandigheden, met behoorlijke grip en prestaties", // 142
        "Geoptimaliseerde racechip", // 143
        "Een nauwkeurig afgestelde chip die de prestaties merkbaar verbetert", // 144
        "Krachtige remmen", // 145
        "Premiumremmen met uitzonderlijke remkracht en precisie", // 146
        "Prestatieturbo", // 147
        "Een turbo die de acceleratie en de algehele prestaties flink verbetert", // 148
        "Hogedruk-NOS", // 149
        "Een goed onderhouden lachgassysteem dat krachtig en betrouwbaar extra vermogen geeft", // 150
        "Premiumbanden", // 151
        "Banden voor elk weer en elke weg, met perfecte grip en prestaties", // 152
        "Gestroomlijnd chassis", // 153
        "Een strak, aerodynamisch frame dat de luchtweerstand verlaagt en de snelheid verhoogt", // 154
        "Vlekkeloze motor", // 155
        "Een uitzonderlijke motor voor elke racer, met perfect vermogen en perfecte prestaties", // 156
        "Voeg een arbeider toe aan lopende band {0}", // 157
        "Garage gesloten! Kom terug naar je garage om je inkomsten op te halen", // 158
        "Je garage heeft je nodig! Kom terug om je inkomsten op te halen en wat upgrades te doen", // 159
        "Reclame", // 160
        "Actieve boosters", // 161
        "Huidige booster:", // 162
        "Booster", // 163
        "Marketingvermenigvuldiger", // 164
        "Voeg {0} extra actieve arbeiders toe aan lopende band {1}", // 165
        "Upgrade de werksnelheid van lopende band {0} naar niveau {1}", // 166
        "Voeg {0} parkeervakken toe aan parkeerterrein {1}", // 167
        "Upgrade de verkoopsnelheid van parkeerterrein {0} naar niveau {1}", // 168
        "Voeg een verkoper toe aan parkeerterrein {0}", // 169
        "Voeg een actieve arbeider toe aan lopende band {0}", // 170
        "Voeg een parkeervak toe aan parkeerterrein {0}", // 171
        "Voortgang wissen", // 172
        "Wissen", // 173
        "Activeer alle arbeiders op lopende band {0}", // 174
        "Neem alle verkopers in dienst op parkeerterrein {0}", // 175
        "Speel alle parkeervakken op parkeerterrein {0} vrij", // 176
        "Gereserveerd", // 177
        "Gereserveerd", // 178
        "Opbrengst", // 179
        "Verkooptijd", // 180
        "Upgraden", // 181
        "Booster", // 182
        "tijdsprong", // 183
        "Verwijdert alle advertenties", // 184
        "Manager: offlinetijd tot 24 uur", // 185
        "Verdubbelt al je inkomsten", // 186
        "Om dit spel gratis te houden, moeten we advertenties kunnen tonen. Pas je toestemmingsinstellingen aan, zodat het spel blijft werken.", // 187
        "Begrepen", // 188
        "Ultieme booster", // 189
        "Geldinjectie", // 190
        "Snellere lopende band", // 191
        "Direct klaar", // 192
        "Direct verkocht", // 193
        "Bekijk een advertentie en ontvang...", // 194
        "We hopen dat je van ons spel geniet!", // 195
        "Wil je ons een beoordeling van 5 sterren geven?", // 196
        "Natuurlijk!", // 197
        "Verdien in totaal {0}", // 198
    ];
}
