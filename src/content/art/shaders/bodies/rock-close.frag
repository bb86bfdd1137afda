#define CLOSE
#include "rock.frag"
