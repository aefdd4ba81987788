namespace Quorvane.Game;

partial class LocalisationManager
{
    // Portuguese (Brazil): one text per index of the English table, same placeholders and line breaks.
    private static readonly string[] Portuguese =
    [
        "Qualidade das peças", // 0
        "Melhora a qualidade e aumenta o preço de venda", // 1
        "Velocidade dos operários", // 2
        "Aumenta a velocidade dos operários", // 3
        "Velocidade da esteira", // 4
        "Aumenta a velocidade da esteira transportadora", // 5
        "Operários ativos", // 6
        "Carros na esteira ao mesmo tempo", // 7
        "Vagas", // 8
        "Adiciona mais vagas para vender carros", // 9
        "Vendedores", // 10
        "Adiciona mais vendedores para vender carros", // 11
        "Velocidade de venda", // 12
        "Aumenta a velocidade das vendas", // 13
        "Carregando", // 14
        "Esteira", // 15
        "Estacionamento", // 16
        "Configurações", // 17
        "Música", // 18
        "Efeitos", // 19
        "Reservado", // 20
        "Reservado", // 21
        "Tem certeza de que deseja apagar todos os dados?", // 22
        "Não", // 23
        "Sim", // 24
        "Melhorias premium", // 25
        "Velocidade de movimento", // 26
        "Aumenta a velocidade de caminhada dos operários", // 27
        "Multiplicador aumentado", // 28
        "Adiciona uma porcentagem ao multiplicador geral", // 29
        "Melhorias mais baratas na esteira", // 30
        "Reduz o custo de todas as melhorias de esteira", // 31
        "Melhorias mais baratas no estacionamento", // 32
        "Reduz o custo de todas as melhorias de estacionamento", // 33
        "Recompensas mais duradouras", // 34
        "As recompensas dos anúncios duram mais", // 35
        "Melhor negociação", // 36
        "Os vendedores poderão negociar preços mais altos", // 37
        "Loja premium", // 38
        "Expira em", // 39
        "Remover anúncios", // 40
        "Remove todos os anúncios em vídeo", // 41
        "Oferta de gerente", // 42
        "Adiciona um gerente à sua oficina, aumentando o tempo máximo offline", // 43
        "Pacote inicial", // 44
        "Inclui um monte de Rudiva Deduv, melhorias e bônus para dar a largada na sua oficina", // 45
        "Renda em dobro", // 46
        "Dobra a renda gerada pelas suas esteiras e vendas", // 47
        "Pacote de bônus", // 48
        "Inclui vários bônus para gerar mais dinheiro por um tempo", // 49
        "Oferta da esteira {0}", // 50
        "Uma oferta cheia de brindes agora que você desbloqueou a esteira {0}", // 51
        "Ofertas", // 52
        "Rudiva Deduv", // 53
        "Saltos no tempo", // 54
        "Bônus", // 55
        "Todos os bônus duram 5 minutos", // 56
        "hora", // 57
        "horas", // 58
        "dia", // 59
        "dias", // 60
        "Mais popular", // 61
        "Melhor preço", // 62
        "Missões", // 63
        "Melhorar a esteira {0} para o nível {1}", // 64
        "Melhorar a velocidade da esteira {0} para o nível {1}", // 65
        "Contratar {0} vendedores no estacionamento {1}", // 66
        "Construir a segunda esteira", // 67
        "Construir a terceira esteira", // 68
        "Construir a quarta esteira", // 69
        "Construir a quinta esteira", // 70
        "Construir a sexta esteira", // 71
        "Construir a sétima esteira", // 72
        "Construir a oitava esteira", // 73
        "Construir a nona esteira", // 74
        "Viajar para", // 75
        "Viajar", // 76
        "Springville", // 77
        "Um começo modesto para qualquer negócio novo e promissor.", // 78
        "Rocky Hill", // 79
        "Um pouco mais animado, um ótimo lugar de passagem para apreciar a paisagem.", // 80
        "Londres", // 81
        "Da pobreza à riqueza, você finalmente chegou ao topo. Que tal parar e relaxar com uma xícara de chá?", // 82
        "Nova York", // 83
        "Hora do show! Bem-vindo à Grande Maçã! Mas cadê a maçã?", // 84
        "Paris", // 85
        "Um toque de charme e de oh là là para a sua fábrica.", // 86
        "Tóquio", // 87
        "Um toque de fusão asiática. Aproveite a vista e pare para comer um sushi delicioso.", // 88
        "Dubai", // 89
        "Tiramos a sorte grande! O luxo aqui não tem fim.", // 90
        "a Lua", // 91
        "A Terra é meio sem graça. Vamos fazer uma viagem ao espaço!", // 92
        "Marte", // 93
        "Nossas ambições vão ainda mais longe no espaço...", // 94
        "o planeta Z", // 95
        "Fim da linha... ou não? Sua fábrica agora chega aos confins do universo. Hora de ir ainda mais além!", // 96
        "Não desbloqueado", // 97
        "Enquanto você esteve fora, sua fábrica ganhou...", // 98
        "Coletar", // 99
        "Você ficou fora por", // 100
        "e", // 101
        "minutos", // 102
        "máx.", // 103
        "Com um gerente, sua fábrica pode ficar aberta por 24 horas no total", // 104
        "Contratar\ngerente", // 105
        "Continuar", // 106
        "Esteiras", // 107
        "Compre esteiras para maximizar a eficiência e dividir o trabalho", // 108
        "Construídas", // 109
        "Comprar", // 110
        "Marketing", // 111
        "Assista a um anúncio para divulgar sua oficina e dobrar seus lucros por tempo limitado!", // 112
        "Divulgue sua oficina e dobre seus lucros por tempo limitado!", // 113
        "Usar 1 (de {0})", // 114
        "Chassi enferrujado", // 115
        "Um chassi muito corroído que mal mantém o carro inteiro. Parece que já passou por muita coisa", // 116
        "Freios gastos", // 117
        "Esses freios já tiveram dias melhores. Eles rangem e mal param o carro a tempo", // 118
        "Suspensão básica", // 119
        "Um sistema de suspensão padrão com conforto e dirigibilidade mínimos", // 120
        "Câmbio lento", // 121
        "Trocas de marcha lentas e duras, que deixam a direção nada suave", // 122
        "Pneus carecas", // 123
        "Pneus quase sem sulco, com pouca aderência e dirigibilidade ruim", // 124
        "Chip de corrida básico", // 125
        "Um chip simples que dá um leve ganho de desempenho, mas nada de especial", // 126
        "Motor engasgado", // 127
        "Um motor velho que se esforça para entregar potência e eficiência suficientes", // 128
        "Turbo fraco", // 129
        "Um turbo pequeno que quase não faz diferença no desempenho", // 130
        "NOS vazando", // 131
        "Sistema de nitro com vazamentos, que dá impulsos irregulares e pouco confiáveis", // 132
        "Chassi reforçado", // 133
        "Um chassi mais resistente que melhora a durabilidade e a segurança do carro", // 134
        "Freios responsivos", // 135
        "Freios melhorados com mais poder de frenagem e mais confiabilidade", // 136
        "Suspensão aprimorada", // 137
        "Uma suspensão aprimorada para uma rodagem mais suave e melhor dirigibilidade", // 138
        "Câmbio suave", // 139
        "Um câmbio que troca de marcha sem trancos, para dirigir com mais prazer", // 140
        "Pneus para todas as estações", // 141
        "Pneus adequados a várias condições de clima, com aderência e desempenho razoáveis", // 142
        "Chip de corrida otimizado", // 143
        "Um chip bem ajustado que dá um ganho de desempenho perceptível", // 144
        "Freios potentes", // 145
        "Freios premium com poder de frenagem e precisão excepcionais", // 146
        "Turbo de alto desempenho", // 147
        "Um turbo que melhora muito a aceleração e o desempenho geral", // 148
        "NOS de alta pressão", // 149
        "Um sistema de nitro bem cuidado, que dá impulsos potentes e confiáveis", // 150
        "Pneus premium", // 151
        "Pneus adequados a qualquer clima e estrada, com aderência e desempenho perfeitos", // 152
        "Chassi aerodinâmico", // 153
        "Um chassi elegante e aerodinâmico que reduz o arrasto e aumenta a velocidade", // 154
        "Motor impecável", // 155
        "Um motor excepcional feito para qualquer piloto, com potência e desempenho perfeitos", // 156
        "Adicionar um operário à esteira {0}", // 157
        "Oficina fechada! Volte à sua oficina para coletar sua renda", // 158
        "Sua oficina precisa de você! Volte para coletar sua renda e fazer algumas melhorias", // 159
        "Publicidade", // 160
        "Bônus ativos", // 161
        "Bônus atual:", // 162
        "Bônus", // 163
        "Multiplicador de marketing", // 164
        "Adicionar {0} operários ativos à esteira {1}", // 165
        "Melhorar a velocidade dos operários da esteira {0} para o nível {1}", // 166
        "Adicionar {0} vagas ao estacionamento {1}", // 167
        "Melhorar a velocidade de venda do estacionamento {0} para o nível {1}", // 168
        "Adicionar um vendedor ao estacionamento {0}", // 169
        "Adicionar um operário ativo à esteira {0}", // 170
        "Adicionar uma vaga ao estacionamento {0}", // 171
        "Apagar progresso", // 172
        "Apagar", // 173
        "Ativar todos os operários da esteira {0}", // 174
        "Contratar todos os vendedores do estacionamento {0}", // 175
        "Desbloquear todas as vagas do estacionamento {0}", // 176
        "Reservado", // 177
        "Reservado", // 178
        "Ganho", // 179
        "Tempo de venda", // 180
        "Melhorar", // 181
        "Bônus", // 182
        "de salto no tempo", // 183
        "Remove todos os anúncios", // 184
        "Gerente: tempo offline de até 24 horas", // 185
        "Dobra toda a renda", // 186
        "Para manter este jogo gratuito, precisamos exibir anúncios. Ajuste suas configurações de consentimento para que o jogo continue funcionando.", // 187
        "Entendi", // 188
        "Bônus supremo", // 189
        "Injeção de dinheiro", // 190
        "Esteira mais rápida", // 191
        "Trabalho instantâneo", // 192
        "Vendas instantâneas", // 193
        "Assista a um anúncio para receber...", // 194
        "Esperamos que você esteja curtindo nosso jogo!", // 195
        "Que tal nos dar uma avaliação de 5 estrelas?", // 196
        "Claro!", // 197
        "Ganhar {0} no total", // 198
    ];
}
